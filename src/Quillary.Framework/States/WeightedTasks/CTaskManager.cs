/*
 * Collects the task controllers in OnInit and lets callers run, query and abort them by CTask. Run
 * either refuses at once or hands the controller two local callbacks, which record progress and
 * the finished state before they pass the news on. The State of a controller decides what is
 * allowed: Check and Loading block another run, and only Loading can be aborted.
 */
namespace Quillary.Framework.States.WeightedTasks;

/// <summary>Holds one instance of each weighted task that the game defines, and runs each at most once at a time.</summary>
public sealed class CTaskManager : ComponentSingleton<CTaskManager>
{
    readonly Dictionary<CTask, CBaseTaskCtrl> dic_taskCtrls = [];

    /// <summary>
    /// A later controller with the same curTask replaces the earlier one.
    /// </summary>
    public void Register(CBaseTaskCtrl ctrl) => dic_taskCtrls[ctrl.curTask] = ctrl;

    public CTaskStateInfo GetTaskInfo(CTask task) =>
        dic_taskCtrls.TryGetValue(task, out var ctrl) ? ctrl.taskStateInfo : new CTaskStateInfo(CTask.Unknown);

    public CTaskStateInfo Run(CTask task, Action<bool, CTaskStateInfo>? onFinished, Action<float>? onProgress) =>
        Run(task, null, onFinished, onProgress);

    /// <summary>Starts the task. A run that cannot start reports progress 1 and its failure inside this call.</summary>
    public CTaskStateInfo Run(CTask task, object? param, Action<bool, CTaskStateInfo>? onFinished, Action<float>? onProgress)
    {
        var info = GetTaskInfo(task);
        if (info.curTask == CTask.Unknown) return Refuse(new CTaskStateInfo(task), CTaskEnterResult.FailedWithNullInfo);
        if (info.State is CTaskState.Check or CTaskState.Loading)
        {
            // The run under way keeps its state, parameter and progress.
            CTaskSetting.Log(task, "FailedWithErrorState:" + info.State);
            return Refuse(info, CTaskEnterResult.FailedWithErrorState);
        }

        var ctrl = dic_taskCtrls[task];
        ctrl.param = param;
        // This is a copy taken before the start, so the returned value does not follow the run;
        // GetTaskInfo gives the current state.
        info.State = CTaskState.None;
        return ctrl.TryStart(Finished, Progressed) ? info : Refuse(info, CTaskEnterResult.FailedWithCheck);

        void Progressed(float progress)
        {
            ctrl.taskStateInfo.Progress = progress;
            onProgress?.Invoke(progress);
        }

        void Finished(bool success, CTaskStateInfo outcome)
        {
            // Set before the callback, so that onFinished can already run the same task again.
            ctrl.taskStateInfo.State = CTaskState.Finished;
            onFinished?.Invoke(success, outcome);
        }

        CTaskStateInfo Refuse(CTaskStateInfo refused, CTaskEnterResult reason)
        {
            // Marks only the copy that was passed in, so refusing a busy task leaves the
            // controller's own state alone.
            refused.SetFinished(reason);
            onProgress?.Invoke(1);
            onFinished?.Invoke(false, refused);
            return refused;
        }
    }

    public bool Abort(CTask task)
    {
        var state = GetTaskInfo(task).State;
        if (state == CTaskState.Loading) return dic_taskCtrls[task].Abort();

        CTaskSetting.Log(task, "Abort Failed Because StateError: " + state);
        return false;
    }

    protected override void OnInit()
    {
        base.OnInit();
        dic_taskCtrls.Clear();
        foreach (CBaseTaskCtrl ctrl in StaticTool.GetTypeInstanceList(typeof(CBaseTaskCtrl), StaticTool.GameAssemblyName))
        {
            Register(ctrl);
        }
    }
}
