namespace Quillary.Engine.Assets;

/// <summary>An asset that is made by a function, once, when it is first asked for.</summary>
public sealed class CodeAsset(string path, Func<EngineObject> make, string package = AssetRegistry.DefaultPackage)
{
    EngineObject? made;

    public string Path => path;

    public string Package => package;

    public EngineObject Load()
    {
        if (made.IsAlive()) return made;
        made = SceneObject.BuildTemplate(make);
        if (made is SceneObject || made.Name == "") made.Name = AssetRegistry.BareName(path);
        return made;
    }
}
