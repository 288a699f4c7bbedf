namespace Quillary.Game.Meta.BattlePass;

/// <summary>
/// The progress as the pass's window last saw it, and the levels finished since, for its enter animation to replay.
/// Filled at the first key after a reset; the window resets it after every showing.
/// </summary>
public sealed class BattlePassUIAniData
{
    public List<string> m_finishAniIds = [];
    public string levelId = "";
    public int propCount;
    public int total_propCount;

    public void Reset()
    {
        m_finishAniIds.Clear();
        levelId = "";
        propCount = 0;
        total_propCount = 0;
    }
}
