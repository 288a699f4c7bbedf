using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Level;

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

        /// <summary>Left because the level could not be set up.</summary>
        LoadFailed,
    }

    /// <summary>
    /// Comes with <see cref="GameEventType.LevelMainSuccess"/> when the developer tools moved the main level: whatever
    /// follows the level moves on, but nothing was won, so what counts wins counts nothing.
    /// </summary>
    public sealed class LevelMainMovedArgs
    {
        public static readonly LevelMainMovedArgs Instance = new();

        LevelMainMovedArgs() { }

        /// <summary>Whether the success that came with these arguments is a level the player won.</summary>
        public static bool IsWin(object? args) => args is not LevelMainMovedArgs;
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

    public sealed class LevelFailArgs
    {
        public GameLevel.GameFailReason Reason;
    }

    public sealed class GameLevelStateChangeArgs
    {
        public GameLevel.State LevelState;
    }

    public sealed class LevelColorWarCharacterHpChangedArgs
    {
        /// <summary>The fighter that has just lost a hit point.</summary>
        public LevelColorWarCharacter Character = null!;
    }
}
