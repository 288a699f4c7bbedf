using Quillary.Game.Cloud;
using Quillary.Game.Dialogs;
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
        Window_CommonPopView.ShowView(new()
        {
            title = "ERROR",
            tip = "version_low_text",
            showCloseBtn = false,
            clickBgClose = false,
            action = _ => SDKManager.Instance.OpenUrl(GameInfo.storeURL),
        });
    }

    static void OpenFirstScreen()
    {
        // TODO(Window_Menu): preload it, then RecordAlertState() on its Home page's Menu_Home_AlertWindowCtrl.
        if (UserData.Instance.IsInGuideLevel())
        {
            LevelControl.Instance.EnterLevel(GameConst.MainLevelInitId, needLoadingWindow: true);
            return;
        }

        // TODO(Window_Menu): show it without show data.
    }
}
