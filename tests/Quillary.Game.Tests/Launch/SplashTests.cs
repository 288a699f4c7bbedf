/*
 * Checks the splash screen and the work done beneath it: the bar's progress, the pictures it
 * needs, and the building of the home in small steps so that no single frame carries all of it.
 * The tests use Launch, which returns while the splash is still up, and then watch objects appear.
 * Two of them sample the state inside the condition of WaitUntil and record it only when it
 * changes, which gives the order of the steps without depending on how many frames each takes.
 */
using Quillary.Framework.Packages;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Home;
using Quillary.Game.Home.Navigation;
using Quillary.Game.Home.Page;
using Quillary.Game.Launch;
using Quillary.Game.Launch.Splash;
using Quillary.Templates.Launch;

namespace Quillary.Tests.Launch;

public class SplashTests
{
    [Fact]
    public void Splash_outlives_the_menu_load_fills_its_bar_and_then_closes()
    {
        using var game = Headless.Player.Launch();
        var splash = World.Find<SplashCtrl>()!;
        var percent = splash.GetComponentInChildren<Label>()!;
        Assert.Equal("0%", percent.Text);

        game.WaitUntil(() => SceneLoader.ActiveScene == AppSetting.MenuSceneName);
        // The scene can be active before the bar is full, so the closing delay is timed from the
        // bar: still there after 0.7, gone after 0.9.
        game.WaitUntil(() => splash.CurProcess > 0.999f);
        game.Wait(0.7);
        Assert.Equal((true, "100%"), (splash.IsAlive(), percent.Text));

        game.Wait(0.2);
        Assert.False(splash.IsAlive());
    }

    [Fact]
    public void The_pictures_read_ahead_for_the_bar_are_those_that_the_splash_shows()
    {
        using var game = Headless.Player.Launch();
        var shown = World.Find<SplashCtrl>()!.GetComponentsInChildren<Image>().Select(image => image.Sprite).ToList();

        Assert.Equal(3, shown.Count);
        // A picture read ahead but not shown would be wasted work; the reverse is not required, as
        // the splash has three images in all.
        Assert.All(LaunchScene.BarPictures, name => Assert.Contains(AppResources.Load<Sprite>(name), shown));
    }

    [Fact]
    public void The_homes_template_is_made_under_the_splash_a_page_a_frame_before_the_home_is_built()
    {
        using var game = Headless.Player.Launch();
        var template = AssetRegistry.Find(Window_Menu.TemplatePath)!;
        List<int> shares = [];
        game.WaitUntil(() =>
        {
            if (World.Find<Window_Menu>(includeInactive: true) is not null) return true;
            // Counts the finished parts and adds one more step for the finished template as a
            // whole: with five pages the last value is 5 + 1 = 6.
            var share = template.IsMade ? template.Parts.Count + 1 : template.Parts.Count(part => part.IsMade);
            // Repeats are dropped, but a frame that made two pages would leave a gap in the run
            // from 0 to 6.
            if (shares.Count == 0 || shares[^1] != share) shares.Add(share);
            return false;
        });

        Assert.Equal([0, 1, 2, 3, 4, 5, 6], shares);
        Assert.True(World.Find<SplashCtrl>().IsAlive());
        var pager = UIManager.Instance.GetWindow<Window_Menu>()!.scCtrl;
        Assert.Equal(["ShopPage", "RankPage", "HomePage", "LeaguePage", "AchievementPage"], pager.menuItemsList.Select(page => page.Name));
        // The pages must sit under the scroll content of the real window, not remain with the
        // template.
        Assert.All(pager.menuItemsList, page => Assert.Equal(pager.sr_scrollRect.Content, page.Transform.Parent));
    }

    [Fact]
    public void What_the_homes_first_show_would_make_is_made_a_piece_a_frame_before_it_and_the_show_takes_it()
    {
        using var game = Headless.Player.Launch(new() { Level = 2 });
        game.WaitUntil(() => World.Find<Window_Menu>(includeInactive: true) is not null);
        var menu = UIManager.Instance.GetWindow<Window_Menu>()!;
        var home = (Menu_Home)menu.GetMenuWindow(NavigateType.Home)!;
        List<(NavigateWindow? Bar, Transform? Scenery)> frames = [];
        game.WaitUntil(() =>
        {
            // The window becoming active is its first show, so everything recorded before this was
            // made ahead of it.
            if (menu.SceneObject.ActiveSelf) return true;
            var state = (UIManager.Instance.GetWindow<NavigateWindow>(), home.rect_sceneSpawn.ChildCount > 0 ? home.rect_sceneSpawn.GetChild(0) : null);
            // Tuples compare by value, so a state is added only when the bar or the scenery has
            // changed.
            if (frames.Count == 0 || frames[^1] != state) frames.Add(state);
            return false;
        });

        // One piece a frame: first the bar, then the scenery; and both before the show, under the splash.
        Assert.Equal([(false, false), (true, false), (true, true)], frames.Select(frame => (frame.Bar is not null, frame.Scenery is not null)));
        Assert.True(World.Find<SplashCtrl>().IsAlive());
        var (bar, scenery) = frames[^1];
        // The same objects must still be in use after the show: the bar is the very same one, and
        // the spawn point has one child, so no second scenery was made.
        Assert.Same(bar, UIManager.Instance.GetWindow<NavigateWindow>());
        Assert.True(bar!.SceneObject.ActiveSelf);
        Assert.Equal((1, scenery), (home.rect_sceneSpawn.ChildCount, home.rect_sceneSpawn.GetChild(0)));

        var music = SoundManager.Instance.GetAudioConfig(Window_Menu.Music)!;
        Assert.True(SoundManager.Instance.IsBGMPlayingWith(music.clip));
        // The config was taken from the manager only for this comparison and is handed back.
        SoundManager.Instance.ReturnAudioConfig(music);
    }

    [Fact]
    public void Bar_waits_at_nine_tenths_while_nothing_loads()
    {
        using var game = Headless.Player.Launch();
        // Leaves the launcher only its first two procedures, so no loading ever begins. It must be
        // set before time passes, or the launcher would already be further on.
        World.Find<GameLauncher>()!.availableProcedureTypeNames = [typeof(Procedure_Splash).FullName!, typeof(Procedure_Init).FullName!];
        game.Wait(10);

        // The bar creeps up by itself but stops at 0.9; the rest is kept for real loading.
        Assert.Equal(0.9f, World.Find<SplashCtrl>()!.CurProcess);
        Assert.Null(World.Find<GameLauncher_HotFix>());
    }
}
