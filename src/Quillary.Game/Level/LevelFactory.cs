using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.Orders;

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
}
