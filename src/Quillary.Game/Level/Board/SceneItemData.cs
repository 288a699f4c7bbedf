namespace Quillary.Game.Level.Board;

/// <summary>What a scene item is set up from.</summary>
public class SceneItemData
{
    public int Id;
    public SceneItemType Type;
}
