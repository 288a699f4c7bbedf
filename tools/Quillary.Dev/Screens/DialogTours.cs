/*
 * Opens dialogs directly, without the play that would lead to them, and photographs each over a
 * level. A second tour reaches a toast through real clicks, by emptying the player's hearts and
 * gold first.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Items;
using Quillary.Game.Meta.Hearts;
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
        AttentionWindow.Show(DataHelper.GetLocalizationText("no_net_tip")!, onClickClose: null);
        Take<AttentionWindow>("attention");

        // The type must be that of the window just shown, for it is also the one hidden. Hiding
        // skips the animation, so that no fading dialog gets into the next picture.
        void Take<T>(string name) where T : BaseWindow
        {
            game.Wait(1);
            photographer.Take(game, name);
            UIManager.Instance.HideWindow<T>(animate: false);
        }
    }

    [Tour]
    static void ToastOverAWindow(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 2 }, photographer.SetLanguage);
        foreach (var item in new[] { GameConst.ID_Heart, GameConst.ID_Gold })
        {
            // Takes away exactly what the player owns, leaving zero of each. Without hearts, Play
            // brings up the hearts window; without gold, its button can only answer with a toast.
            ItemData.Instance.ReduceItem(item, DataHelper.GetItemCount(item), PropChangedReason.BuyPower);
        }
        game.Click("Play");
        game.Wait(1);
        game.Click(game.WaitFor<Window_GetHeart>().btn_getHeart);
        game.Wait(0.5);
        photographer.Take(game, "toast_over_hearts");
    }
}
