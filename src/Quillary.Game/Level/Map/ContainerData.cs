namespace Quillary.Game.Level.Map;

/// <summary>One shelf or conveyor of a layout.</summary>
public sealed class ContainerData
{
    /// <summary>The container's row, before the chapter's offset is added.</summary>
    public int id;

    public Vector2 pos;

    /// <summary>A fixed shelf's health, or a conveyor's speed in hundredths of a unit per second.</summary>
    public int param;

    /// <summary>1 reverses a conveyor.</summary>
    public int extParam;

    // For an editor only: the game takes its barriers from the level's row.
    public int barrierId;
    public int barrierParam;

    public void Clone(ContainerData other) => (id, pos, param, extParam, barrierId, barrierParam) =
        (other.id, other.pos, other.param, other.extParam, other.barrierId, other.barrierParam);
}
