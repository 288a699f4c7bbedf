using System.Collections;

namespace Quillary.Game.Launch.Procedures;

/// <summary>Runs one phase of reading the save files and notes what it cost. It waits no frame unless a file needs one.</summary>
public abstract class SaveDataProcedure(string reportKey) : GameProcedure
{
    protected abstract IEnumerator BeginPhase();

    protected virtual void OnPhaseEnd()
    {
    }

    protected sealed override async Task Run()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var phase = BeginPhase();
        while (phase.MoveNext())
        {
            var proxy = (IEnumerator)phase.Current;
            while (proxy.MoveNext()) await Wait.NextFrame();
        }

        GameRunReport.Instance.Add(reportKey, watch.ElapsedMilliseconds + " ms");
        Log.Guard(OnPhaseEnd);
        ChangeToNextState();
    }
}
