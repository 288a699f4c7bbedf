namespace Quillary.Engine.Scenes;

/// <summary>
/// Replaces the scene. A scene is the template registered as "Scenes/" + its name; that template's children
/// become the new roots, and the old roots are destroyed unless they are kept across scenes.
/// </summary>
public static class SceneLoader
{
    public static string ActiveScene { get; private set; } = "";

    public static event Action<string>? Loaded;

    public static void Load(string scene) => Activate(scene, TemplateOf(scene));

    public static SceneLoad LoadAsync(string scene) => new(scene, TemplateOf(scene));

    internal static void Activate(string scene, SceneObject template)
    {
        foreach (var root in World.Roots.ToArray())
        {
            if (!root.IsKept && root.Transform.Parent is null) root.DestroyNow();
        }
        ActiveScene = scene;

        // All roots are in the world before any wakes, so that a creation hook finds its neighbours.
        var roots = Cloner.Clone(template).Transform.Children.ToArray();
        foreach (var root in roots)
        {
            root.SetParent(null);
            root.SceneObject.EnterScene();
        }
        foreach (var root in roots) root.SceneObject.RefreshActivity();
        Loaded?.Invoke(scene);
    }

    static SceneObject TemplateOf(string scene) =>
        AssetRegistry.Load<SceneObject>("Scenes/" + scene) ?? throw new ArgumentException($"There is no scene named \"{scene}\".", nameof(scene));
}
