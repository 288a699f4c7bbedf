namespace Quillary.Engine.Assets;

/// <summary>An asset that is made by a function, once, when it is first asked for.</summary>
public sealed class CodeAsset(string path, Func<EngineObject> make, string package = AssetRegistry.DefaultPackage)
{
    EngineObject? made;

    public string Path => path;

    public string Package => package;

    /// <summary>
    /// Pieces that the making takes (<see cref="AssetPart.Take{T}"/>), each of which can be made ahead on its own, so
    /// that a large template need not be made in one long frame.
    /// </summary>
    public IReadOnlyList<AssetPart> Parts { get; init; } = [];

    public bool IsMade => made.IsAlive();

    public EngineObject Load()
    {
        if (made.IsAlive()) return made;
        made = SceneObject.BuildTemplate(make);
        if (made is SceneObject || made.Name == "") made.Name = AssetRegistry.BareName(path);
        return made;
    }

    /// <summary>
    /// Makes a share of the asset ahead of its first load: the next of its parts that is not made yet, or, once they all
    /// are, the asset itself. Called once a frame until it answers true, it spreads the making over as many frames as
    /// the asset has parts, and one more.
    /// </summary>
    public bool MakeAheadStep()
    {
        if (IsMade) return true;
        foreach (var part in Parts)
        {
            if (part.IsMade) continue;
            part.MakeAhead();
            return false;
        }
        Load();
        return true;
    }
}
