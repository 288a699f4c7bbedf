namespace Quillary.Game.Level.Board;

/// <summary>What a lock is set up from.</summary>
public sealed class BarrierData : SceneItemData
{
    public ContainerBase Container = null!;
    public int MaxHp;
}
