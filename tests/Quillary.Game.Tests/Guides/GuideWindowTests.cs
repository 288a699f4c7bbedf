/*
 * Opens guide windows over a running level and checks what ends each: a pick, any tap, or time
 * alone. Guides report through a game event or through the button they point at, so the tests
 * listen there.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Events;
using Quillary.Game.Guides;
using Quillary.Game.Level.Windows;
using Quillary.Game.Tables;
using Quillary.Headless;

namespace Quillary.Tests.Guides;

public sealed class GuideWindowTests
{
    [Fact]
    public void The_booster_guide_offers_the_open_boosters_and_ends_only_with_a_pick()
    {
        using var game = Player.InLevel(13);
        var picks = new List<int>();
        GameEventManager.RegistEvent<int>(GameEventType.Guide_Select_OuterItem_, picks.Add);
        Window_Guide_UseOuterItem.ShowView();
        var guide = game.WaitFor<Window_Guide_UseOuterItem>();
        game.Wait(0.5);
        // Neither the back key nor a tap in the corner may end the guide; only a booster does.
        game.PressBack();
        game.Click(new Vector2(40, 40));
        Assert.True(guide.IsShown);
        Assert.False(guide.btnMultiPoints.SceneObject.ActiveSelf);

        game.Click(guide.btnClock);
        game.Wait(0.2);
        Assert.False(guide.IsShown);
        Assert.Equal([TableConst.LevelSkillItemOuterClock], picks);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_streak_guide_ends_with_any_tap_and_only_one_on_its_button_reaches_that(bool onButton, int expectedClicks)
    {
        using var game = Player.InLevel("AA.", "A..");
        var button = LevelMainWindow.Instance()!.btnPause;
        var clicks = 0;
        // The guide looks for its button by name, so the pause button is given that name. Its own
        // listeners are removed so that a tap only counts.
        button.Name = Window_Guide_LevelStart.ButtonName;
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(() => clicks++);

        var guide = UIManager.Instance.ShowWindow<Window_Guide_LevelStart>()!;
        game.Wait(0.5);
        Assert.True(guide.obj_effect.ActiveSelf);
        if (onButton) game.Click(button);
        else game.Click(new Vector2(540, 960));
        game.Wait(0.2);
        Assert.Equal((false, expectedClicks), (guide.IsShown, clicks));
        // No Canvas may stay on the button once the guide has gone.
        Assert.Null(button.GetComponent<Canvas>());
    }

    [Fact]
    public void The_spotlight_hides_itself_after_two_seconds()
    {
        using var game = Player.InLevel("AA.", "A..");
        var spotlight = UIManager.Instance.ShowWindow<Window_CircleMask>()!;
        // Checked at 1.9 s and again at 2.1 s, on either side of the limit.
        game.Wait(1.9);
        Assert.True(spotlight.IsShown);
        game.Wait(0.2);
        Assert.False(spotlight.IsShown);
    }
}
