using Quillary.Game.Meta.BattlePass;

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

    // TODO(LuckySpinManager): add LuckySpinDataChangedArgs { LuckySpinChangeType type, string id }.
}
