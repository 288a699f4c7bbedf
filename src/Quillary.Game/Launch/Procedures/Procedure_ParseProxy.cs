using System.Collections;

namespace Quillary.Game.Launch.Procedures;

/// <summary>Parses the save files, which starts the sub-data managers, and announces that loading has finished.</summary>
public sealed class Procedure_ParseProxy() : SaveDataProcedure("Parse Proxy Cost Time")
{
    protected override IEnumerator BeginPhase() => DataManager.Instance.ParseData();

    protected override void OnPhaseEnd() => AppEventManager.SendEvent(AppEventType.LoadData_Finished, null);
}
