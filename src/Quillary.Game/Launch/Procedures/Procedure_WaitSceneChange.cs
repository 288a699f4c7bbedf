/*
 * Loads the home scene and moves on once the scene manager reports that it was entered.
 */
namespace Quillary.Game.Launch.Procedures;

/// <summary>Loads the home scene.</summary>
public sealed class Procedure_WaitSceneChange : GameProcedure
{
    bool WaitForSceneChange = true;

    public override void OnCreate(StateMachine machine)
    {
        base.OnCreate(machine);
        // Subscribed at creation, before Run starts the load, so the event finds its listener;
        // other scenes do not end the wait.
        CSceneManager.Instance.act_onSceneChange_Enter += scene =>
        {
            if (scene == AppSetting.MenuSceneName) WaitForSceneChange = false;
        };
    }

    protected override async Task Run()
    {
        CSceneManager.LoadScene(AppSetting.MenuSceneName);
        await Wait.While(() => WaitForSceneChange);
        ChangeToNextState();
    }
}
