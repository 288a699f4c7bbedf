namespace Quillary.Engine.Assets;

/// <summary>
/// A piece of a template, made by a function of its own. Made ahead, it waits for the template's making to take it;
/// taken before that, it is made there and then. Either way the template gets the same piece.
/// </summary>
public sealed class AssetPart(Func<EngineObject> make)
{
    EngineObject? ahead;

    /// <summary>Whether a piece made ahead waits to be taken.</summary>
    public bool IsMade => ahead.IsAlive();

    public void MakeAhead()
    {
        if (!IsMade) ahead = SceneObject.BuildTemplate(make);
    }

    /// <summary>Hands the piece over to the caller, who owns it from then on; the next take makes a new one.</summary>
    public T Take<T>() where T : EngineObject
    {
        var piece = IsMade ? ahead! : SceneObject.BuildTemplate(make);
        ahead = null;
        return (T)piece;
    }
}
