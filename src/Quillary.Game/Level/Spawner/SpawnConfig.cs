namespace Quillary.Game.Level.Spawner;

/// <summary>The numbers that shape a deal: the level's own, eased or sharpened by the player's streak.</summary>
public sealed class SpawnConfig
{
    /// <summary>Triples in the level.</summary>
    public int RemoveGroupNum;

    /// <summary>The kinds, lightest first.</summary>
    public List<int> ContainerItems = [];

    /// <summary>Kinds that get one disguised good.</summary>
    public int FakeNum;

    /// <summary>Free slots in each layer.</summary>
    public int InitEmptyNum;

    /// <summary>Whole triples in the front layer; never fewer than three.</summary>
    public int InitRemoveGroupNum;

    /// <summary>The most kinds that each further layer completes.</summary>
    public int FillGroupNum;

    /// <summary>Percent chance that a good is dealt with a partner of its kind.</summary>
    public int BingoRate;
}
