using Quillary.Framework.Windows;
using Quillary.Game.Cloud;
using Quillary.Game.Home;
using Quillary.Game.Home.Page;
using Quillary.Game.Level;
using Quillary.Game.Publisher;

namespace Quillary.Game.Launch.Procedures;

/// <summary>Opens the first screen: home, the first level for a new player, or the request to update an outdated app.</summary>
public sealed class Procedure_ShowHomePage : ProcedureBase
{
    public override void OnEnter()
    {
        base.OnEnter();
        SDKManager.Instance.InitAdSDK();
        GameRunReport.Instance.Report();
        LocalizationManager.Instance.InitLocalFontAsset();

        if (GameEnv.IsRestricted()) AskForUpdate();
        else OpenFirstScreen();
        ChangeToNextState();
    }

    static void AskForUpdate()
    {
        Log.Warning($"Version {App.Version} is below the server's minimum.");
        UIManager.Instance.ShowWindow<Window_Outdated>();
    }

    static void OpenFirstScreen()
    {
        var home = UIManager.Instance.PreLoadWindow<Window_Menu>()?.GetMenuWindow(NavigateType.Home) as Menu_Home;
        home?.AlertCtrl.RecordAlertState();
        if (UserData.Instance.IsInGuideLevel())
        {
            LevelControl.Instance.EnterLevel(GameConst.MainLevelInitId, needLoadingWindow: true);
            return;
        }

        UIManager.Instance.ShowWindow<Window_Menu>();
    }
}
