/*
 * Turns a config row's activity type into a bare instance, which ActivityMgr then sets up through
 * OnActivityCreate before adding it to its live activities.
 */
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.Orders;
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
            case ActivityType.Order:
                return new ActivityOrder();
            case ActivityType.ColorWar:
                return new ActivityColorWar();
            default:
                // An unmapped type yields null: the manager then skips the setup and adds nothing.
                LogHelper.LogErrTest($"创建活动失败 {type}");
                return null;
        }
    }
}
