namespace Quillary.Engine.UI;

/// <summary>
/// A component that sizes or places rectangles. All enabled ones run late in every frame, the deepest first,
/// so a group sees the final sizes of its children. <see cref="Rebuild"/> does the same at once.
/// </summary>
public abstract class Layout : Component
{
    static readonly List<Layout> active = [];

    static Layout() => EngineLoop.On(FramePhase.Layout, () =>
    {
        for (var i = 0; i < active.Count; i++)
        {
            if (active[i].IsOutermost) Rebuild(active[i].Transform);
        }
    });

    bool IsOutermost
    {
        get
        {
            for (var above = Transform.Parent; above is not null; above = above.Parent)
            {
                if (above.GetComponent<Layout>() is { Enabled: true }) return false;
            }
            return true;
        }
    }

    public static void Rebuild(Transform root)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.ActiveSelf) Rebuild(child);
        }
        if (root.GetComponent<ContentFitter>() is { Enabled: true } fitter) fitter.Apply();
        if (root.GetComponent<LayoutGroup>() is { Enabled: true } group) group.Apply();
    }

    /// <summary>The largest wish of the object's components, or its own size when none has one.</summary>
    public static Vector2 PreferredSizeOf(Transform item)
    {
        Vector2? wish = null;
        foreach (var component in item.SceneObject.Components)
        {
            if (component is ILayoutItem content && component.Enabled) wish = Vector2.Max(wish ?? Vector2.Zero, content.PreferredSize);
        }
        var size = wish ?? item.Size;
        return item.GetComponent<LayoutOverride>() is { } set ? new(set.PreferredWidth ?? size.X, set.PreferredHeight ?? size.Y) : size;
    }

    protected internal abstract void Apply();

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
