/*
 * Logs a banner about the app and the machine when the step is created, then on entry starts the
 * main loop, the SDK manager and the exception hunter in that order.
 */
using System.Runtime.InteropServices;
using Quillary.Game.Diagnostics;
using Quillary.Game.Publisher;

namespace Quillary.Game.Launch;

/// <summary>Starts the services that everything after it relies on.</summary>
[ProcedureShowOrder(1)]
public sealed class Procedure_Init : LaunchProcedureBase
{
    public override void OnCreate(StateMachine machine)
    {
        base.OnCreate(machine);
        var rule = new string('-', 44);
        Log.Info($"""
            {rule}
            Game Name: Quillary
            Game Mode: GameRelease
            Game Version: {App.Version}
            Game Platform: {RuntimeInformation.RuntimeIdentifier}
            Game Language: {App.SystemCulture.EnglishName}
            Game DataPath: {App.ProgramFolder}
            Game PersistentDataPath: {AppPathDefine.PersistentDataPath}
            {rule}
            """);
    }

    /// <summary>
    /// The three starts run one after another within this call, so an exception from one skips the
    /// rest and the state change.
    /// </summary>
    public override void OnEnter()
    {
        base.OnEnter();
        MainLoop.Instance.Init();
        SDKManager.Init();
        ExceptionHunter.Instance.Init();
        ChangeToNextState();
    }
}
