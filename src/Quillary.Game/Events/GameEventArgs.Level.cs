namespace Quillary.Game.Events;

public static partial class GameEventArgs
{
    public enum LevelExitReason
    {
        Midway,
        Success,
        Fail,

        /// <summary>Left because cloud data replaced the local data.</summary>
        DataSync,
    }

    public sealed class LevelExitArgs
    {
        public LevelExitReason Reason;
    }

    public sealed class GameLevelSuccessArgs
    {
        public int LevelId;
    }

    public sealed class GameLevelUseSkillArgs
    {
        public List<int> SkillList = [];
    }

    public sealed class LevelComboInfoUpdateArgs
    {
        /// <summary>The cleared layer's box in the world.</summary>
        public Rect Bounds;
    }

    // TODO(GameLevel): add LevelFailArgs { GameFailReason Reason } and GameLevelStateChangeArgs { State LevelState }.
    // TODO(LevelColorWarCharacter): add LevelColorWarCharacterHpChangedArgs { Character }.
}
