/*
 * Checks the rating request that the home popups bring up: from which level it appears, where each
 * choice of stars leads and that it is shown once. Both tests ask for popups through UILogic and
 * then look at the windows and the recorded analytics.
 */
using Quillary.Game.Dialogs;
using Quillary.Game.Home;
using Quillary.Game.Meta.RateUs;
using Quillary.Headless;
using Quillary.StandIns.Overlays;

namespace Quillary.Tests.Meta.RateUs;

public class RateUsTests
{
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Only_five_stars_lead_to_the_review_and_the_request_never_comes_again(int stars, bool reviewed)
    {
        using var game = Player.Start(new() { Level = 24 });
        UILogic.Instance.ShowGamePopup();
        var window = game.WaitFor<Window_RateUs>();
        game.Wait(1);
        Assert.All(window.starList, star => Assert.True(star.Transform.Find("On")!.SceneObject.ActiveSelf));

        // All stars are lit at first, so choosing the fourth has to switch the fifth off. The list
        // counts from 0, hence the minus one.
        game.Click(window.starList[stars - 1]);
        game.Wait(0.2);
        Assert.Equal(stars, window.starList.Count(star => star.Transform.Find("On")!.SceneObject.ActiveSelf));
        game.Click(window.btnRate);
        game.Wait(1);

        Assert.False(window.IsShown);
        Assert.Equal(reviewed, World.Find<NoticeSheet>() != null);
        Assert.NotNull(World.Find<Window_CommonTipView>());
        Assert.Equal($"{stars}", Player.Analytics("act_rate").Last()["e_number"]);

        UILogic.Instance.ShowGamePopup();
        game.Wait(1);
        // The second request for popups must add no further "show" entry.
        Assert.Equal(1, Player.Analytics("act_rate").Count(entry => entry["e_action"] == "show"));
    }

    [Fact]
    public void Nobody_is_asked_before_the_level_the_table_names()
    {
        // Level 23 is one below the level at which the other test gets the window.
        using var game = Player.Start(new() { Level = 23 });
        UILogic.Instance.ShowGamePopup();
        game.Wait(2);
        Assert.Null(World.Find<Window_RateUs>());
    }
}
