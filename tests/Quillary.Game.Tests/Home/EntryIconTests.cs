/*
 * Home-page entry icons are tested here in a headless game: their breathing order, placement,
 * one-time announcements, countdown text and token flights, plus the progress bar that icons use.
 * Most tests call Furnish first, which swaps the page's own icons for TestIcon objects whose
 * openness and rule the test can change at will. A later OnHide and OnShow of the page then makes
 * the controller compare each icon with the state recorded at furnishing. The countdown and
 * progress tests build their single widget by hand instead.
 */
using Quillary.Framework.Skeletons;
using Quillary.Framework.Widgets.Bars;
using Quillary.Game.Home;
using Quillary.Game.Home.Icons;
using Quillary.Game.Home.Page;
using Quillary.Game.Home.Popups;
using Quillary.Game.Items;
using Quillary.Game.Meta.Options;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.Templates.Home;
using Quillary.Templates.UIKit;

namespace Quillary.Tests.Home;

public class EntryIconTests
{
    [Fact]
    public void The_visible_icons_breathe_in_turn()
    {
        using var game = Player.Start(new() { Level = 2 });
        var icons = Furnish(game, count: 12, open: [0, 1, 11]);
        var breaths = new List<int>();
        // Each handler captures its own icon, so the list records who breathed and in what order.
        // The only event in the test rig is the one halfway through the breath clip, so one entry
        // means one breath.
        foreach (var icon in icons) icon.skeletonPlayer!.UIAnimPlayer!.Playback.Skeleton.EventPassed += _ => breaths.Add((int)icon.type);

        game.WaitUntil(() => breaths.Count == 5);
        // Closed icons are skipped and the turn wraps round: after 11, the last open one, comes 0
        // again. Five breaths are enough to see the wrap.
        Assert.Equal([0, 1, 11, 0, 1], breaths);
    }

    [Fact]
    public void Twelve_icons_find_room_clear_of_each_other_and_of_the_buttons()
    {
        using var game = Player.Start(new() { Level = 2 });
        var icons = Furnish(game, count: 12, open: [.. Enumerable.Range(0, 12)]);
        game.Step(2);

        Assert.All(icons, icon => Assert.True(Player.CanReach(icon)));
        var page = game.WaitFor<Menu_Home>();
        Assert.All(icons, icon => Assert.InRange(icon.Transform.RectIn(page.rect).YMin + Screen.Height / 2f, 600, 1560));
    }

    [Fact]
    public void An_icon_is_announced_once_and_never_if_it_was_open_at_the_start()
    {
        using var game = Player.Start(new() { Level = 2 });
        var icons = Furnish(game, count: 2, open: [0]);
        var page = game.WaitFor<Menu_Home>();
        // Furnish recorded only icon 0 as open, so opening icon 1 now makes it news at the next
        // showing of the page.
        icons[1].isOpen = true;

        Assert.Equal([false, true], TipsAfterReturning());
        // The first return has recorded icon 1 as open, so a second return has nothing left to
        // announce.
        Assert.Equal([false, false], TipsAfterReturning());

        bool[] TipsAfterReturning()
        {
            // No frame is stepped between these calls and the reading, so the tips must already be
            // set when OnShow returns.
            page.OnHide();
            page.OnShow(default, null);
            return [.. icons.Select(icon => icon.obj_tipEffect!.ActiveSelf)];
        }
    }

    [Theory]
    [InlineData(GameConst.ID_Module_Shop, "tip")]
    [InlineData(GameConst.ID_Module_NoADPackage, "window")]
    [InlineData(GameConst.ID_Module_GoldPig, "flight")]
    public void A_newly_open_icon_is_announced_as_its_rule_says(int rule, string announcement)
    {
        using var game = Player.Start(new() { Level = 2 });
        var icon = Furnish(game, count: 2, open: [0])[1];
        var page = game.WaitFor<Menu_Home>();
        (icon.rule, icon.isOpen) = (rule, true);

        page.OnHide();
        page.OnShow(default, null);

        // Tip and flight are decided within OnShow and can be read at once. The window is looked
        // for only after the wait, by which time a flight must also have ended.
        Assert.Equal(announcement == "tip", icon.obj_tipEffect!.ActiveSelf);
        Assert.Equal(announcement == "flight", icon.OnSystemOpenAnimation);
        game.Wait(3);
        Assert.Equal(announcement == "window", World.Find<Window_Setting>() is { IsShown: true });
        Assert.False(icon.OnSystemOpenAnimation);
        // Whichever way the icon was announced, the count of announcements must be back at zero.
        Assert.Equal(0, Window_Ani_SystemOpen.GetAlertWindowCount);
    }

    [Fact]
    public void A_count_down_icon_counts_to_its_end_while_it_shows_and_shows_no_time_once_hidden()
    {
        using var game = Player.Start(new() { Level = 2 });
        var icon = Player.Named("LeftIcons").Single().Node<TestCountDownIcon>(HomePage.IconSize.X, HomePage.IconSize.Y);
        (icon.btn_main, icon.text) = (icon.Clickable(), icon.Node<Label>());
        // Ticks are whole seconds here: (2 * 60 + 5) * 60 + 30 = 7530, which is 2 h 5 min 30 s and
        // must be shown as such by the first refresh.
        icon.end = DataHelper.GetTimeTick() + (2 * 60 + 5) * 60 + 30;
        icon.OnInit();

        icon.Refresh(null);
        Assert.Equal(StaticTool.GetTimeShowStr(new TimeSpan(2, 5, 30)), icon.text.Text);

        icon.isOpen = false;
        icon.Refresh(null);
        Assert.False(icon.SceneObject.ActiveSelf);
        // Hiding the icon must also reset its label to the text for zero, not leave the last
        // remaining time in it.
        Assert.Equal(StaticTool.GetTimeShowStr(TimeSpan.Zero), icon.text.Text);
    }

    [Fact]
    public void Tokens_won_in_a_level_fly_to_their_icon_or_are_counted_at_once_on_another_page()
    {
        using var game = Player.Start(new() { Level = 2 });
        var icon = Furnish(game, count: 1, open: [0])[0];

        ComeHomeWithTokens();
        // The shown total grows by 6 with each homecoming, so the checks expect 6, 12 and 18 in
        // turn.
        Assert.Equal(6, ShowProxy.Instance.GetData((int)FlyItemType.Ani_ColorWar));
        Assert.NotEqual(0, icon.landings);

        // Cleared so that the later check for zero sees only landings that happen while the shop
        // page is open.
        icon.landings = 0;
        game.Click("ShopTab");
        game.Wait(1);
        ComeHomeWithTokens();
        Assert.Equal(12, ShowProxy.Instance.GetData((int)FlyItemType.Ani_ColorWar));
        Assert.Equal(0, icon.landings);

        game.Click("HomeTab");
        game.Wait(1);
        ComeHomeWithTokens(syncInMidFlight: true);
        // The sync comes after the first landing but before the sequence ends. Tokens still in the
        // air must not be added on top of the synced total, so it is 18 and no more.
        Assert.Equal(18, ShowProxy.Instance.GetData((int)FlyItemType.Ani_ColorWar));

        void ComeHomeWithTokens(bool syncInMidFlight = false)
        {
            // The tokens must be in the inventory before the return home, since the return starts
            // the sequence that shows them.
            ItemData.Instance.AddSingleItem(BaseItem.Create(GameConst.ID_ColorWarToken, 6), PropChangedReason.LevelComplete);
            UILogic.Instance.BackToMenu_Success(gold: 0, score: 0);
            var sequencer = game.WaitFor<Window_HomeTotalAniWindow>();
            if (syncInMidFlight)
            {
                game.WaitUntil(() => icon.landings > 0);
                ShowProxy.Instance.SyncAllData();
            }
            game.WaitUntil(() => !sequencer.IsShown);
        }
    }

    [Fact]
    public void A_progress_of_nothing_is_an_empty_bar_and_an_animated_caption_comes_last()
    {
        using var host = new HeadlessHost();
        var progress = new SceneObject("Progress").Transform.Sized(100, 20).With<AlertWindowProgress>();
        (progress.slider, progress.txt_progress) = (progress.With<SliceSlider>(), progress.Node<Label>());

        progress.Refresh(0, 0, needAnimation: false);
        progress.Refresh(3, 4, needAnimation: true);
        host.Wait(0.25);
        Assert.InRange(progress.slider.Value, 0.01, 0.74);
        // At 0.25 s the bar is still on its way from 0 to 0.75, and the caption keeps its old text
        // until the bar arrives, here by 0.55 s.
        Assert.Equal("0/0", progress.txt_progress.Text);
        host.Wait(0.3);
        Assert.Equal((0.75f, "3/4"), (progress.slider.Value, progress.txt_progress.Text));

        progress.Refresh(5, 0, needAnimation: false);
        // A goal of zero gives an empty bar even with progress of 5, rather than a division by
        // zero.
        Assert.Equal(0, progress.slider.Value);
    }

    /// <summary>Puts icons on the home page in place of its own, as if the game had started with them.</summary>
    static TestIcon[] Furnish(Player game, int count, int[] open)
    {
        var ctrl = game.WaitFor<Menu_Home>().AlertCtrl;
        // The page's own icons are hidden before the list forgets them; otherwise they would stay
        // on the page beside the test icons.
        foreach (var own in ctrl.list_alertWindow) own.Hidden();
        var icons = Enumerable.Range(0, count).Select(index =>
        {
            // Indices 0 to 5 go to the left column and the rest to the right, so icon 11 stands on
            // the right.
            var icon = Player.Named(index < 6 ? "LeftIcons" : "RightIcons").Single().Node<TestIcon>(HomePage.IconSize.X, HomePage.IconSize.Y);
            (icon.kind, icon.isOpen) = ((AlertWindowType)index, open.Contains(index));
            (icon.btn_main, icon.rect_shark, icon.obj_tipEffect) = (icon.Clickable(), icon.Node("Centre"), icon.Node("Tip").SceneObject);
            var rig = new Rig().Bone("root").Clip(new MotionClip(BaseAlertWindow.BreathClip, 1).Event(0.5f, "breath"));
            icon.skeletonPlayer = icon.Node("Rig").SceneObject.AddComponent(new UISkeleton(rig)).With<CSkeletonPlayer>();
            return icon;
        }).ToArray();

        // Old records are dropped first, then RecordAlertState notes the icons that are open now.
        // Only icons opened after this point count as new.
        Menu_Home_AlertWindowCtrl_Data.Instance.list_record_alertType.Clear();
        ctrl.list_alertWindow.Clear();
        ctrl.list_alertWindow.AddRange(icons);
        ctrl.Init();
        ctrl.RecordAlertState();
        ctrl.AlertWindowRefresh(null);
        return icons;
    }

    sealed class TestIcon : BaseAlertWindow
    {
        public AlertWindowType kind;
        public bool isOpen;
        /// <summary>
        /// Counts refreshes with the reason OnTick, which is how a test sees tokens landing on this
        /// icon.
        /// </summary>
        public int landings;

        // By default, a feature that is announced by a tip on its icon.
        public int rule = GameConst.ID_Module_Shop;

        public override AlertWindowType type => kind;

        public override int GetSystemOpenID() => rule;

        public override Type? GetTargetWindow() => typeof(Window_Setting);

        public override int GetFlyItemType() => (int)FlyItemType.Ani_ColorWar;

        public override bool CheckCanShow() => isOpen;

        protected override void OnRefresh(object? args, RefreshReason reason)
        {
            base.OnRefresh(args, reason);
            landings += reason == RefreshReason.OnTick ? 1 : 0;
        }
    }

    /// <summary>
    /// Has a fixed end and no opening rule, so what it shows depends only on isOpen and end.
    /// </summary>
    sealed class TestCountDownIcon : CountDownAlertWindow
    {
        public bool isOpen = true;
        public long end;

        public override AlertWindowType type => AlertWindowType.LuckySpin;

        public override int GetSystemOpenID() => NoRule;

        public override Type? GetTargetWindow() => null;

        public override bool CheckCanShow() => isOpen;

        protected override long? GetEndTick() => end;
    }
}
