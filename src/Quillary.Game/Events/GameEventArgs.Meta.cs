/*
 * Tells listeners what kind of change the daily tasks, achievements, pig bank, battle pass or
 * lucky spin went through. PigBankDataChangedArgs has no members, so its handler learns only that
 * something changed and must read the state elsewhere.
 */
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.LuckySpin;

namespace Quillary.Game.Events;

public static partial class GameEventArgs
{
    public sealed class DailyTaskDataChangedArgs
    {
        public bool isGotReward;
    }

    public sealed class AchievementDataChangedArgs
    {
        public bool isGotReward;
    }

    public sealed class PigBankDataChangedArgs;

    public sealed class BattlePassDataChangedArgs
    {
        public BattlePassManager.BattelPassChangeType type;
    }

    public sealed class LuckySpinDataChangedArgs
    {
        public LuckySpinChangeType type;

        /// <summary>The row of the prize won, for <see cref="LuckySpinChangeType.LotterySuccess"/>.</summary>
        public string id = "";
    }
}
