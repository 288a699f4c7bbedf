using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Activities.Rush;

namespace Quillary.Game.Activities;

/// <summary>Makes the class of each kind of activity.</summary>
public static class ActivityFactory
{
    public static ActivityBase? CreateActivity(ActivityType type)
    {
        switch (type)
        {
            case ActivityType.Boat:
                return new ActivityBoat();
            case ActivityType.Rush:
                return new ActivityRush();
            // TODO(ActivityOrder): case ActivityType.Order: return new ActivityOrder();
            // TODO(ActivityColorWar): case ActivityType.ColorWar: return new ActivityColorWar();
            default:
                LogHelper.LogErrTest($"创建活动失败 {type}");
                return null;
        }
    }
}
