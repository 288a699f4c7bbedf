using Quillary.Framework.Windows;
using Quillary.Game.Cloud;
using Quillary.Game.Home;
using Quillary.Game.Home.Page;
using Quillary.Game.Level;
using Quillary.Game.Publisher;

namespace Quillary.Game.Launch.Procedures;

/// <summary>Opens the first screen: home, the first level for a new player, or the request to update an outdated app.</summary>
public sealed class Procedure_ShowHomePage : GameProcedure
{
    protected override async Task Run()
    {
        SDKManager.Instance.InitAdSDK();
        GameRunReport.Instance.Report();
        LocalizationManager.Instance.InitLocalFontAsset();

        if (GameEnv.IsRestricted()) AskForUpdate();
        else await OpenFirstScreen();
        ChangeToNextState();
    }

    static void AskForUpdate()
    {
        Log.Warning($"Version {App.Version} is below the server's minimum.");
        UIManager.Instance.ShowWindow<Window_Outdated>();
    }

    static async Task OpenFirstScreen()
    {
        // Its template made ahead, the home is copied from it in a frame of its own and shown in the next: the three
        // together held one frame of the splash's bar.
        await Window_Menu.TemplateMadeAhead;
        await Wait.NextFrame();
        var home = UIManager.Instance.PreLoadWindow<Window_Menu>()?.GetMenuWindow(NavigateType.Home) as Menu_Home;
        await Wait.NextFrame();
        home?.AlertCtrl.RecordAlertState();
        if (UserData.Instance.IsInGuideLevel())
        {
            LevelControl.Instance.EnterLevel(GameConst.MainLevelInitId, needLoadingWindow: true);
            return;
        }

        UIManager.Instance.ShowWindow<Window_Menu>();
    }
}
