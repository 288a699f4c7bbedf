/*
 * Builds the start-up state machine when the component is created and drives it from the
 * component's update. Run registers the procedures and starts with Procedure_ClearCache. The
 * stateMachine field doubles as the mark that start-up has begun, so it must stay set afterwards.
 */
using Quillary.Game.Launch.Procedures;

namespace Quillary.Game.Launch;

/// <summary>Runs the game's own start-up, from a clean cache to the home screen. A step that fails falls back and moves on.</summary>
public sealed class GameLauncher_HotFix : Component
{
    StateMachine? stateMachine;

    /// <summary>True once the last procedure has run.</summary>
    public static bool IsFinished { get; internal set; }

    public void Run()
    {
        // Nothing here clears the field, so a second call, even after start-up has finished, logs
        // and leaves the running machine untouched.
        if (stateMachine != null)
        {
            Log.Error("GameLauncher_HotFix -----> stateMachine is not null！！ Game Cannot Restart！！");
            return;
        }

        // Not awaited: the machine is built and started without waiting for this to complete.
        SaveRecordForms.PrepareAhead().Forget();
        stateMachine = new StateMachine(this);
        stateMachine.AddNode<Procedure_ClearCache>();
        stateMachine.AddNode<Procedure_Ioc>();
        stateMachine.AddNode<Procedure_RequestGroupId>();
        stateMachine.AddNode<Procedure_RequestNetConfig>();
        stateMachine.AddNode<Procedure_TryUpdatePackage>();
        stateMachine.AddNode<Procedure_BootTools>();
        stateMachine.AddNode<Procedure_LoadingProxy>();
        stateMachine.AddNode<Procedure_DecodeProxy>();
        stateMachine.AddNode<Procedure_ParseProxy>();
        stateMachine.AddNode<Procedure_WaitSceneChange>();
        stateMachine.AddNode<Procedure_ShowHomePage>();
        stateMachine.AddNode<Procedure_SendStatistics>();
        stateMachine.Run<Procedure_ClearCache>();
    }

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        Run();
    }

    protected override void OnUpdate() => stateMachine?.Update();
}
