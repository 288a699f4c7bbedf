using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Home;
using Quillary.Game.Items;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Meta.Options;
using Quillary.Game.Meta.RateUs;
using Quillary.Game.Tables;
using Quillary.Game.Unlocks;
using Quillary.Game.Utilities;
using Quillary.Game.Widgets;
using Quillary.Headless;
using Quillary.Tests.Activities.ColorWar;

namespace Quillary.Tests.Dialogs;

public class ToastPlacementTests
{
    [Fact]
    public void Not_enough_coins_in_the_heart_window_is_said_beside_the_panel_and_covers_none_of_its_figures()
    {
        using var game = Player.Start(new() { Level = 2 });

        // With the shop open, a shortage of coins opens it instead of saying so.
        SystemOpenCtrl.Instance.ChangeModuleOpen(GameConst.ID_Module_Shop, false, TableHelper.Configs.TbSystemOpen.Get(GameConst.ID_Module_Shop));
        ItemData.Instance.ReduceItem(GameConst.ID_Heart, DataHelper.GetItemCount(GameConst.ID_Heart), PropChangedReason.BuyPower);
        ItemData.Instance.ReduceItem(GameConst.ID_Gold, DataHelper.GetItemCount(GameConst.ID_Gold), PropChangedReason.BuyPower);
        game.Click("Play");
        var window = game.WaitFor<Window_GetHeart>();
        game.Wait(1);

        game.Click(window.btn_getHeart);
        var toast = game.WaitFor<Window_CommonTipView>();
        game.Wait(0.5);

        var said = toast.tipBig.Transform.Parent!.WorldRect;
        Assert.Equal("not_enough_coins_tip", toast.tipBig.textKey);
        Assert.DoesNotContain(new SceneNode[] { window.txt_curHeart, window.txt_countDown, window.btn_getHeart, window.root },
            figure => figure.Transform.WorldRect.Overlaps(said));
        Assert.True(toast.Transform.WorldRect.Contains(said.Min) && toast.Transform.WorldRect.Contains(said.Max));
    }

    [Fact]
    public void A_toast_with_no_window_beneath_keeps_its_place_and_returns_to_it_after_being_moved()
    {
        using var game = Player.Start(new() { Level = 2 });
        game.PressBack();
        var toast = game.WaitFor<Window_CommonTipView>();
        var usual = toast.content.AnchoredPosition;
        game.Wait(3);

        game.Click("Settings");
        game.Wait(1);
        game.Click(game.WaitFor<Window_Setting>().btn_login);
        game.WaitUntil(() => toast.IsShown);
        Assert.NotEqual(usual, toast.content.AnchoredPosition);
        game.Wait(3);
        game.PressBack();
        game.Wait(1);
        game.PressBack();
        game.Step();
        Assert.Equal(usual, toast.content.AnchoredPosition);
    }

    [Fact]
    public void The_rating_s_thanks_moves_off_the_panel_of_the_pop_up_that_opens_under_it_and_back_once_that_closes()
    {
        // On a day of the colour war, its sign-up follows the rating in the queue after a level.
        using var game = ColorWarPlay.OnSaturday();
        UILogic.Instance.ShowGamePopup();
        var rating = game.WaitFor<Window_RateUs>();
        game.Wait(1);
        game.Click(rating.btnClose);
        var toast = game.WaitFor<Window_CommonTipView>();
        var usual = toast.content.AnchoredPosition;
        game.WaitUntil(() => UIManager.Instance.GetCurrentTopWindow() is BaseAniWindow { TakesTaps: true } next && next != rating, limit: 2);
        var next = (BaseAniWindow)UIManager.Instance.GetCurrentTopWindow()!;

        Assert.True(toast.IsShown);
        Assert.Equal("rate_toast", toast.tipBig.textKey);
        Assert.False(toast.tipBig.Transform.Parent!.WorldRect.Overlaps(next.root.WorldRect));

        next.Hide();
        game.WaitUntil(() => !next.IsShown);
        game.Step();
        Assert.True(toast.IsShown);
        Assert.Equal(usual, toast.content.AnchoredPosition);
    }
}
