/*
 * Runs the opponent's side of a duel: setting up the fighter picks an AI by the player's winning
 * streak, the duel window starts that AI when the level starts showing, and clearing the fighter
 * clears it.
 */
using Quillary.Game.Activities.ColorWar.AI;
using Quillary.Game.Level;

namespace Quillary.Game.Activities.ColorWar.Duel;

/// <summary>The computer opponent's fighter, on the right. Its <see cref="AI"/> decides when it throws.</summary>
public sealed class LevelColorWarNpc : LevelColorWarCharacter
{
    [Transient] AIColorWarNpcBase? _ai;
    [Transient] LevelColorWarPlayer? _opponent;

    public AIColorWarNpcBase? AI => _ai;

    /// <summary>
    /// Each ball takes 1 hit point, so 3 hit points left on the player mean 3 more hits; a ball
    /// still in flight is not yet deducted.
    /// </summary>
    public override int RemainingCount() => Opponent?.Hp ?? 0;

    public override void Init(Data data)
    {
        base.Init(data);
        // A fighter set up again must drop its former AI before the new one takes over.
        _ai?.Clear();
        var hard = (LevelControl.Instance.Level as GameLevelColorWar)?.IsUseAdvancedNpcAI() == true;
        _ai = hard ? new AIColorWarNpcHard() : new AIColorWarNpcEasy();
        _ai.Init(this);
    }

    public override void Clear()
    {
        base.Clear();
        _ai?.Clear();
    }

    public override void RefreshCharacter()
    {
        if (CharacterData.NpcConfigId is not { } id)
        {
            Engine.Platform.Log.Error("颜色战争刷新Npc显示出问题,没能找到Id");
            return;
        }

        // An id without a row leaves the face and name as they were.
        if (TableHelper.Configs.TbNpcInfo.GetOrDefault(id) is not { } row) return;
        infoComp.headComp.SetAvatar(row.HeadInfo_Ref);
        foreach (var label in infoComp.nameList) label.Text = row.Name;
        LevelColorWarPlayer.ShowNameStyle(infoComp.nameList, vip: row.IsVip == 1);
    }

    /// <summary>Throws one ball at the player.</summary>
    public void DoRemove() => LevelColorWarMainWindow.Instance()?.PlayBallHitAnim(1);

    LevelColorWarPlayer? Opponent => _opponent ??= (Transform.Parent?.GetComponentInChildren<LevelColorWarPlayer>());
}
