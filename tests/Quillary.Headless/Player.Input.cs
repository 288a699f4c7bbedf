using Quillary.Engine.Input;

namespace Quillary.Headless;

// Finding things on the screen and acting on them as a person does.
public sealed partial class Player
{
    const double PatienceSeconds = 10;

    /// <summary>The active component of this type, once there is one.</summary>
    public T WaitFor<T>(double limit = PatienceSeconds) where T : class
    {
        WaitUntil(() => World.Find<T>() != null, limit, $"a {typeof(T).Name}");
        return World.Find<T>()!;
    }

    /// <summary>The active objects of a name, anywhere or below <paramref name="within"/>.</summary>
    public static IEnumerable<SceneObject> Named(string name, SceneNode? within = null) =>
        (within?.GetComponentsInChildren<Transform>() ?? World.FindAll<Transform>())
        .Select(transform => transform.SceneObject)
        .Where(found => found.Name == name && found.ActiveInHierarchy);

    /// <summary>Whether a click on the middle of the object would reach it, rather than something lying over it.</summary>
    public static bool CanReach(SceneNode target) =>
        target.Transform.SceneObject.ActiveInHierarchy && TopAt(target) is { } top && top.Transform.IsChildOf(target.Transform);

    /// <summary>Whether a tap on the object would be taken: it can be reached, and its window is neither opening nor closing.</summary>
    public static bool CanTap(SceneNode target) => CanReach(target) && PointerRouter.AdmitsPress(target.Transform.SceneObject);

    /// <summary>Waits, as a player does, until nothing covers the object and its window has opened, then clicks its middle.</summary>
    public void Click(SceneNode target)
    {
        try
        {
            WaitUntil(() => CanTap(target), PatienceSeconds, $"{target.Name} to come within reach");
        }
        catch (TimeoutException timeout) when (target.Transform.SceneObject.ActiveInHierarchy && TopAt(target) is { } cover)
        {
            throw new TimeoutException($"{target.Name} lies under {PathOf(cover.Transform)}.", timeout);
        }

        Host.Click(target);
    }

    /// <summary>Waits until an object of this name can be tapped, then clicks it.</summary>
    public void Click(string name, SceneNode? within = null)
    {
        WaitUntil(() => Named(name, within).Any(CanTap), PatienceSeconds, $"an object named {name} within reach");
        Host.Click(Named(name, within).First(CanTap));
    }

    /// <summary>Clicks a point of the screen, in pixels from its bottom-left corner, whatever is there.</summary>
    public void Click(Vector2 point) => Host.Click(point);

    public void PressBack() => Host.PressKey(Key.Escape);

    static Graphic? TopAt(SceneNode target) => HitTest.Top(HeadlessHost.ScreenPointOf(target))?.Graphic;

    static string PathOf(Transform node) => node.Parent == null ? node.Name : $"{PathOf(node.Parent)}/{node.Name}";
}
