namespace Quillary.Templates.Home.Scenery;

/// <summary>What stands behind the home page in each chapter.</summary>
public static class HomeScenes
{
    const string Folder = "Assets/BundleRes/UI/Game/HomeScenes/";

    [Asset(Folder + "Shop")]
    static SceneObject Shop() => Scene("shop");

    [Asset(Folder + "Bakery")]
    static SceneObject Bakery() => Scene("bakery");

    [Asset(Folder + "Seaside")]
    static SceneObject Seaside() => Scene("seaside");

    [Asset(Folder + "Toys")]
    static SceneObject Toys() => Scene("toys");

    [Asset(Folder + "Winter")]
    static SceneObject Winter() => Scene("winter");

    static SceneObject Scene(string place)
    {
        var scene = new SceneObject("HomeScene");
        scene.Transform.Stretched().Picture($"backdrop_{place}");
        return scene;
    }
}
