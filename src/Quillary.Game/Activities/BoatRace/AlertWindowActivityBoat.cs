/*
 * Ties a home icon to the boat race through its activity id and names the race window as its
 * target.
 */
using Quillary.Game.Home.Icons;

namespace Quillary.Game.Activities.BoatRace;

/// <summary>The boat race's home icon.</summary>
public sealed class AlertWindowActivityBoat : BaseActivityAlertWindow
{
    public override AlertWindowType type => AlertWindowType.DuckRace;

    public override int ActivityId => GameConst.ActivityIDBoat;

    public override Type? GetTargetWindow() => typeof(ActivityBoatMainWindow);
}
