namespace Quillary.Game.Meta.LuckySpin;

/// <summary>A prize of the wheel touched in this turn.</summary>
public sealed class LuckySpinItemInfo
{
    /// <summary>The id of its row of the lucky-spin table.</summary>
    public string id = "";

    public bool isGot;
}
