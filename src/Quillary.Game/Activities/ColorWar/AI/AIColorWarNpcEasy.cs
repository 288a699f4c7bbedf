/*
 * Chains the opponent's stages through callbacks: the opening series ends in AnswerThePlayer, and
 * a hit point change on either side can bring on the closing series.
 */
using Quillary.Game.Level;
using static Quillary.Game.Tables.GlobalConfigKey;

namespace Quillary.Game.Activities.ColorWar.AI;

/// <summary>Opens with a few removals at a steady pace, then answers each of the player's clears after a delay.</summary>
public sealed class AIColorWarNpcEasy : AIColorWarNpcBase
{
    public override void Start()
    {
        LevelControl.Log("开启Npc 简单AI");
        StartStableSeries(EasyAIStableRemoveInterval, EasyAIStableRemoveCount, then: AnswerThePlayer);
        ChangeState(State.StateStableRemove);
    }

    void AnswerThePlayer()
    {
        // Set before the state is entered, because entering starts the idle timer from these
        // values.
        StateReadPlayerCommand.InitParams(
            DataHelper.GetGlobalConfig_float(EasyAIReadCommandIntervalMin),
            DataHelper.GetGlobalConfig_float(EasyAIReadCommandIntervalMax),
            DataHelper.GetGlobalConfig_float(EasyAIReadCommandPlayerDelay));
        ChangeState(State.StateReadPlayerCommand);
    }

    /// <summary>
    /// Empty because the ReadPlayerCommand state listens for clears itself.
    /// </summary>
    public override void OnPlayerRemove()
    {
    }

    /// <summary>
    /// If this triggers during the opening series, it replaces that series' finish, so
    /// AnswerThePlayer never follows.
    /// </summary>
    public override void OnPlayerHpChange() => CheckStateChange(EasyAIChangeStateCond, EasyAILastStateSpeed);

    public override void OnNpcHpChange() => CheckStateChange(EasyAIChangeStateCond, EasyAILastStateSpeed);
}
