using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Level.Windows;

namespace Quillary.Game.Level;

/// <summary>Constructs the class of level that a level's row asks for.</summary>
public static class LevelFactory
{
    /// <summary>The level, not yet initialised; null when there is no such row.</summary>
    public static GameLevel? Create(int levelId)
    {
        if (UserData.Instance.GetLevelConfig(levelId) is not { } config)
        {
            LogHelper.LogErrTest($"创建关卡失败,没有对应配置，levelId:{levelId}");
            return null;
        }

        return config.Type switch
        {
            LevelType.ActivityOrder => new GameLevelActivityOrder(),
            LevelType.ActivityColorWar => new GameLevelColorWar(),
            _ => new GameLevel(),
        };
    }

    /// <summary>The window that a level of the kind plays in, as <see cref="GameLevel.MainWindowType"/> of the level made for it.</summary>
    public static Type MainWindowTypeOf(LevelType type) => type switch
    {
        LevelType.ActivityOrder => typeof(LevelActivityOrderMainWindow),
        LevelType.ActivityColorWar => typeof(LevelColorWarMainWindow),
        _ => typeof(LevelMainWindow),
    };
}
