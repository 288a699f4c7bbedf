namespace Quillary.Game.Launch;

/// <summary>Hands over to the game's own start-up.</summary>
[ProcedureShowOrder(6)]
public sealed class Procedure_LoadingGame : LaunchProcedureBase
{
    public override void OnEnter()
    {
        base.OnEnter();
        new SceneObject(nameof(GameLauncher_HotFix)).AddComponent<GameLauncher_HotFix>();
        ChangeToNextState();
    }
}
