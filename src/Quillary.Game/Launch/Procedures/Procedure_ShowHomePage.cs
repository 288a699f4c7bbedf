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
        var menu = UIManager.Instance.PreLoadWindow<Window_Menu>();
        var home = menu?.GetMenuWindow(NavigateType.Home) as Menu_Home;
        await Wait.NextFrame();
        if (UserData.Instance.IsInGuideLevel())
        {
            home?.AlertCtrl.RecordAlertState();
            LevelControl.Instance.EnterLevel(GameConst.MainLevelInitId, needLoadingWindow: true);
            return;
        }

        // What the show would make in its frame is made in the frames before it; the splash covers them all.
        if (menu is not null) await menu.MakeFirstShowAhead();
        home?.AlertCtrl.RecordAlertState();
        UIManager.Instance.ShowWindow<Window_Menu>();
    }
}
