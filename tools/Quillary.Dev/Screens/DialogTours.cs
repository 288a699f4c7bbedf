using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The dialogs that any screen may open.</summary>
static class DialogTours
{
    [Tour]
    static void Dialogs(Photographer photographer)
    {
        using var game = Player.InLevel(new TestLevel(), beforeLaunch: photographer.SetLanguage);

        Window_CommonTipView.ShowView("no_ad_tip");
        Take<Window_CommonTipView>("toast");
        Window_CommonPopView.ShowView(new() { title = "ERROR", tip = "version_low_text" });
        Take<Window_CommonPopView>("dialog_message");
        Window_Determine.ShowView(DataHelper.GetLocalizationText("TIP")!, DataHelper.GetLocalizationText("no_net_tip")!, ok: null);
        Take<Window_Determine>("dialog_confirm");
        Window_LoadingMask.ShowView();
        Take<Window_LoadingMask>("loading_mask");
        UIManager.Instance.ShowWindow<Panel_ReuseScrollRect>();
        Take<Panel_ReuseScrollRect>("list_sample");

        void Take<T>(string name) where T : BaseWindow
        {
            game.Wait(1);
            photographer.Take(game, name);
            UIManager.Instance.HideWindow<T>(animate: false);
        }
    }
}
