namespace Quillary.Game.Level.Board;

/// <summary>A conveyor or a lock.</summary>
public class SceneItem : Component
{
    public static int EidCount { get; set; }

    public int ID { get; private set; }

    public int Eid { get; private set; }

    public SceneItemData Data { get; private set; } = null!;

    public SceneItemType ItemType { get; private set; }

    public virtual void Init(SceneItemData data)
    {
        (Data, ID, ItemType, Eid) = (data, data.Id, data.Type, EidCount++);
        Name = $"{ItemType}_Container_{ID}_{Eid}";
    }

    /// <summary>Called by the board, and only in frames of play. It hides the component hook, which would run through a pause.</summary>
    public new virtual void OnUpdate() { }

    public virtual void Clear() { }
}
