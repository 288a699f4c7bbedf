/*
 * Sends the load-start event as soon as the base class asks for the phase, then hands over the
 * reading routine to be stepped and timed.
 */
using System.Collections;

namespace Quillary.Game.Launch.Procedures;

/// <summary>Reads the save files' bytes.</summary>
public sealed class Procedure_LoadingProxy() : SaveDataProcedure("Loading Proxy Cost Time")
{
    protected override IEnumerator BeginPhase()
    {
        AppEventManager.SendEvent(AppEventType.LoadData_Start, null);
        return DataManager.Instance.LoadData();
    }
}
