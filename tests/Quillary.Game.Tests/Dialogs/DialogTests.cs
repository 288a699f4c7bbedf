/*
 * Drives the toast, the message, the question and the loading mask through a headless game, by
 * real taps and waits, and checks when each closes and what it reports. xUnit builds the class
 * anew for each test and each theory row, so every case gets its own game, which Dispose ends. The
 * usual path is a static ShowView, WaitFor to fetch the window, a wait while it opens, then input
 * and assertions. Waits are part of what is tested: moving one can put a tap on the other side of
 * a time limit.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Headless;

namespace Quillary.Tests.Dialogs;

public sealed class DialogTests : IDisposable
{
    static readonly Vector2 besideTheDialog = new(540, 1500);

    readonly Player game = Player.Before(new TestLevel());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row is checked 0.1 s before and 0.1 s after goneAt. A show time of 5 must still show at
    /// 5.3 and be gone by 5.5. A time of 0 still gives 2.4 s, and 0.3 is stretched: the toast must
    /// be there at 0.9.
    /// </summary>
    [Theory]
    [InlineData(0, 2.4)]
    [InlineData(0.3, 1)]
    [InlineData(5, 5.4)]
    public void A_toast_leaves_by_itself_even_while_game_time_stands_still(float showTime, double goneAt)
    {
        // With the scale at zero, a toast timed by scaled game time would never leave.
        FrameTime.Scale = 0;
        Window_CommonTipView.ShowView("no_ad_tip", showTime);

        game.Wait(goneAt - 0.1);
        Assert.True(IsShown<Window_CommonTipView>());
        game.Wait(0.2);
        Assert.False(IsShown<Window_CommonTipView>());
    }

    [Fact]
    public void A_toast_gives_way_only_to_a_replacement_and_to_a_tap_after_its_first_second()
    {
        Window_CommonTipView.ShowView("no_ad_tip", 2, worldPos: new(1, -3));
        // A plain ShowView is dropped while a toast is up, so the first key stays. Of worldPos
        // only the height is taken: Y becomes -3, while X stays centred at 0 despite the 1.
        Window_CommonTipView.ShowView("no_net_tip");
        var toast = game.WaitFor<Window_CommonTipView>();
        Assert.Equal("no_ad_tip", toast.tipBig.textKey);
        Assert.Equal(0, toast.content.AnchoredPosition.X);
        Assert.Equal(-3, toast.content.Position.Y, tolerance: 0.01);

        game.Wait(1.5);
        Window_CommonTipView.ShowReplacedView("no_net_tip");
        // The tap comes 0.5 s after the replacement and must be ignored. The next check is at 1.5
        // + 0.5 + 0.8 = 2.8 s, past the 2.4 s at which the first toast would have ended, so the
        // replacement must have started its time afresh.
        game.Wait(0.5);
        game.Click(besideTheDialog);
        game.Wait(0.8);
        Assert.Equal(("no_net_tip", true), (toast.tipBig.textKey, toast.IsShown));

        game.Click(besideTheDialog);
        Assert.False(toast.IsShown);
        // The replacement was given no place of its own and must not inherit the -3 of the toast
        // before it.
        Assert.True(toast.content.Position.Y > 0);
    }

    /// <summary>
    /// A null expectation means the message stays open and neither callback is heard. The
    /// background closes it only when both flags are set; the back key needs just showCloseBtn.
    /// </summary>
    [Theory]
    [InlineData("ok", true, true, "ok")]
    [InlineData("cross", true, false, "close")]
    [InlineData("back", true, false, "close")]
    [InlineData("background", true, true, "close")]
    [InlineData("background", true, false, null)]
    [InlineData("background", false, true, null)]
    [InlineData("back", false, true, null)]
    public void A_message_closes_only_as_its_record_allows_and_says_how(string way, bool showCloseBtn, bool clickBgClose, string? expected)
    {
        List<string> heard = [];
        Window_CommonPopView.ShowView(new()
        {
            tip = "no_net_tip",
            showCloseBtn = showCloseBtn,
            clickBgClose = clickBgClose,
            action = type => heard.Add($"before {type}"),
            onAfterHideAction = type => heard.Add($"after {type}"),
        });
        var dialog = game.WaitFor<Window_CommonPopView>();
        game.Wait(1);

        if (way == "back") AppEventManager.SendEvent(AppEventType.SDK_Android_BackKey_);
        else if (way == "background") game.Click(besideTheDialog);
        else game.Click(way == "ok" ? dialog.btn_ok : dialog.btn_close);
        game.Wait(1);

        // Comparing the whole list also fixes the order, action before onAfterHideAction, and that
        // each runs once.
        Assert.Equal(expected is null ? [] : [$"before {expected}", $"after {expected}"], heard);
        Assert.Equal(expected is null, dialog.IsShown);
    }

    [Fact]
    public void A_long_message_is_set_left_and_scrolls_and_the_next_is_centred_again()
    {
        // A null record must still open the window; the text is then set directly.
        Window_CommonPopView.ShowView(null);
        var dialog = game.WaitFor<Window_CommonPopView>();
        // Shows the key itself as the text, so the test controls its length: 40 repeats of 14
        // characters make 560.
        dialog.tip.SetGetShowStringFunc((key, _) => key);
        dialog.SetTip(string.Concat(Enumerable.Repeat("A long story. ", 40)));
        var label = dialog.tip.GetComponent<Label>()!;
        game.Wait(1);
        game.Host.TurnWheel(HeadlessHost.ScreenPointOf(dialog.scrollRect_tip), -3);
        game.Wait(1);
        Assert.Equal(Alignment.Left, label.Alignment);
        Assert.True(dialog.scrollRect_tip.Content.AnchoredPosition.Y > 100);

        // No frame passes before the checks, so SetTip itself must restore both the alignment and
        // the scroll position.
        dialog.SetTip("OK");

        Assert.Equal(Alignment.Center, label.Alignment);
        Assert.Equal(0, dialog.scrollRect_tip.Content.AnchoredPosition.Y, tolerance: 0.01);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_question_is_answered_once_and_only_by_its_buttons(bool agree)
    {
        List<bool> answers = [];
        Window_Determine.ShowView("Sure?", () => answers.Add(true), () => answers.Add(false));
        var dialog = game.WaitFor<Window_Determine>();
        game.Wait(1);
        // Neither this tap nor the back key may answer; either would add an entry or close the
        // question before its button is tapped.
        game.Click(besideTheDialog);
        game.PressBack();

        game.Click(agree ? dialog.btn_ok : dialog.btn_cancel);
        game.Wait(0.25);
        // A second tap on OK while the question may still be closing. After a cancel it would add
        // true to the answers if the buttons still worked.
        game.Host.Click(dialog.btn_ok);
        game.Wait(1);

        Assert.Equal([agree], answers);
        Assert.False(dialog.IsShown);
    }

    [Fact]
    public void The_loading_mask_counts_its_users_and_forgets_a_surplus_hide()
    {
        Window_LoadingMask.ShowView();
        Window_LoadingMask.HideView();
        // This surplus hide must leave the count at 0. Were it to fall to -1, the two shows and
        // one hide below would end at 0 and the mask would be gone, instead of at 1 with it still
        // up.
        Window_LoadingMask.HideView();

        Window_LoadingMask.ShowView(loadingIcon: false, blackBg: false);
        Window_LoadingMask.ShowView(loadingIcon: true, blackBg: true);
        Window_LoadingMask.HideView();
        game.Step();

        var mask = game.WaitFor<Window_LoadingMask>(limit: 1);
        // One user remains, and the mask is clear and without its icon although the second show
        // asked for both. Even when invisible it must catch taps, which the hit test proves.
        Assert.Equal((0f, false), (mask.imgBg.Color.A, mask.loadingIcon.ActiveSelf));
        Assert.Same(mask.imgBg, HitTest.Top(besideTheDialog)?.Graphic);
        Window_LoadingMask.HideView();
        Assert.False(mask.IsShown);
    }

    static bool IsShown<T>() where T : BaseWindow => UIManager.Instance.IsWindowShown<T>();
}
