namespace Quillary.Game.Launch;

/// <summary>The first of the game's code to run: applies the app settings, then runs the launch procedures that its scene lists.</summary>
public sealed class GameLauncher : Component
{
    bool haveInit;

    /// <summary>Full type names. The order of the procedures is fixed, and <see cref="Procedure_Init"/> must be among them.</summary>
    public string[] availableProcedureTypeNames = [];

    StateMachine? appEntryMachine;

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        CAppSettingsCtrl.Instance.Init();
    }

    protected override void OnStart()
    {
        if (haveInit) return;
        haveInit = true;
        appEntryMachine = new StateMachine(this);
        AddIfListed<Procedure_Init>();
        AddIfListed<Procedure_Splash>();
        AddIfListed<Procedure_LoadingGame>();
        appEntryMachine.Run<Procedure_Init>();
    }

    protected override void OnUpdate() => appEntryMachine?.Update();

    void AddIfListed<T>() where T : LaunchProcedureBase, new()
    {
        if (availableProcedureTypeNames.Contains(typeof(T).FullName)) appEntryMachine!.AddNode<T>();
    }
}
