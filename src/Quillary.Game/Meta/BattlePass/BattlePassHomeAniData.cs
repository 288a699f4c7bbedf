namespace Quillary.Game.Meta.BattlePass;

/// <summary>The progress as the home icon last showed it, for its own replay of new keys.</summary>
public sealed class BattlePassHomeAniData
{
    public string levelId = "";
    public int propCount;
    public int tipCount;

    public void Reset()
    {
        levelId = "";
        propCount = 0;
        tipCount = 0;
    }
}
