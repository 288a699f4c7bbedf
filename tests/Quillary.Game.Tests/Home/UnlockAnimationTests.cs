/*
 * Checks when a newly opened feature announces itself by flying its icon to its place at home,
 * with the piggy bank, which opens at level 12, as the example. The tests reach that level by a
 * win, or by setting the level while home is on screen, with or without the developer panel over
 * it. They watch two things: the Window_Ani_SystemOpenFly window, which is the flight, and the
 * icon's OnSystemOpenAnimation flag, which stays true from the opening until the landing. The last
 * test starts beyond level 12, where nothing may fly.
 */
using Quillary.Engine.Input;
using Quillary.Framework.DevPanel;
using Quillary.Game.Diagnostics.LevelTools;
using Quillary.Game.Home.Icons;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Headless;

namespace Quillary.Tests.Home;

public class UnlockAnimationTests
{
    [Fact]
    public void A_feature_opened_by_a_win_flies_its_icon_in_and_the_icon_shows_once_it_has_landed()
    {
        using var game = Player.InLevel(11);
        var icon = PiggyBankFlyingIn(game);
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.True(icon.OnSystemOpenAnimation);

        // The landing is bracketed: the flag still holds 1.3 after the flight window shows and has
        // dropped by 1.8.
        game.Wait(1.3);
        Assert.True(icon.OnSystemOpenAnimation);
        game.Wait(0.5);
        Assert.False(icon.OnSystemOpenAnimation);
        // No announcement may be left waiting, or it would play at a later return home.
        Assert.Equal(0, Window_Ani_SystemOpen.GetAlertWindowCount);
    }

    [Fact]
    public void The_flying_copy_of_the_pig_shows_the_glass_as_full_as_the_bank_is()
    {
        using var game = Player.InLevel(11);
        var icon = PiggyBankFlyingIn(game);
        var flight = World.Find<Window_Ani_SystemOpenFly>()!;
        // Inactive children are searched too, so the copy is found whether or not it is switched
        // on at this moment.
        var copy = flight.rect_spawn.GetComponentInChildren<AlertWindow_PigBank>(includeInactive: true);
        Assert.NotNull(copy);
        Assert.NotSame(icon, copy);

        var glass = Glass(icon);
        // A glass that is not full makes the comparison below meaningful, since two full glasses
        // could match without the copy having read the bank.
        Assert.True(glass < 1, $"the new bank's glass is {glass}");
        Assert.Equal(glass, Glass(copy));
    }

    /// <summary>Wins level 11, which opens the piggy bank, and waits at home for its icon's flight to start.</summary>
    static AlertWindow_PigBank PiggyBankFlyingIn(Player game)
    {
        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();
        var icon = game.WaitFor<AlertWindow_PigBank>();
        // The flight window must be shown, not merely exist, because the callers time the landing
        // from here.
        game.WaitUntil(() => World.Find<Window_Ani_SystemOpenFly>() is { IsShown: true }, limit: 60);
        return icon;
    }

    static float Glass(AlertWindow_PigBank icon) =>
        icon.skeletonPlayer!.UIAnimPlayer!.Playback.Skeleton.FindBone(Window_PigBank.SavingsBone)!.Fill;

    [Fact]
    public void A_feature_that_opens_while_home_is_on_screen_flies_in_at_once_and_not_again_at_the_next_return()
    {
        using var game = Player.Start(new() { Level = 11 });
        game.WaitForHome();
        game.Wait(3);
        // The icon already exists at level 11 but is switched off, so the search has to include
        // inactive objects.
        var icon = World.Find<AlertWindow_PigBank>(includeInactive: true)!;
        Assert.False(icon.SceneObject.ActiveSelf);

        LevelGmMgr.Instance.SetMainLevelId(12);
        // A single frame is enough for the icon to switch on and be flagged; the flight itself may
        // start later.
        game.Step();
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.True(icon.OnSystemOpenAnimation);
        game.WaitUntil(() => World.Find<Window_Ani_SystemOpenFly>() is { IsShown: true }, limit: 30);
        game.Wait(2);
        Assert.False(icon.OnSystemOpenAnimation);

        // A win and a return home are the occasion on which an opening is normally announced, so a
        // feature still marked as new would fly a second time here.
        game.EnterLevel(12);
        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();
        game.Wait(3);
        Assert.Equal(0, Window_Ani_SystemOpen.GetAlertWindowCount);
        Assert.False(icon.OnSystemOpenAnimation);
    }

    [Fact]
    public void A_feature_opened_under_the_developer_panel_waits_for_the_panel_to_close_before_its_flight()
    {
        using var game = Player.Start(new() { Level = 11, Settings = """{ "developer": true }""" });
        game.WaitForHome();
        game.Wait(3);
        game.Host.PressKey(Key.F1);
        Assert.True(DebugPanel.IsVisible);

        LevelGmMgr.Instance.SetMainLevelId(12);
        game.Wait(3);
        var icon = World.Find<AlertWindow_PigBank>()!;
        // The opening is noticed under the panel and the icon is flagged at once; only the flight
        // is held back.
        Assert.True(icon.OnSystemOpenAnimation);
        Assert.Null(World.Find<Window_Ani_SystemOpenFly>());

        game.Host.PressKey(Key.F1);
        Assert.False(DebugPanel.IsVisible);
        game.WaitUntil(() => World.Find<Window_Ani_SystemOpenFly>() is { IsShown: true }, limit: 30);
        Assert.True(icon.OnSystemOpenAnimation);
        game.Wait(2);
        Assert.False(icon.OnSystemOpenAnimation);
    }

    [Fact]
    public void A_feature_open_at_the_start_is_never_announced()
    {
        // Level 14 is past the opening level, so the feature counts as known from the first frame.
        using var game = Player.Start(new() { Level = 14 });
        var icon = game.WaitFor<AlertWindow_PigBank>();
        game.Wait(3);

        Assert.Null(World.Find<Window_Ani_SystemOpenFly>());
        Assert.False(icon.OnSystemOpenAnimation);
    }
}
