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
        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();

        var icon = game.WaitFor<AlertWindow_PigBank>();
        game.WaitUntil(() => World.Find<Window_Ani_SystemOpenFly>() is { IsShown: true }, limit: 60);
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.True(icon.OnSystemOpenAnimation);

        game.Wait(1.3);
        Assert.True(icon.OnSystemOpenAnimation);
        game.Wait(0.5);
        Assert.False(icon.OnSystemOpenAnimation);
        Assert.Equal(0, Window_Ani_SystemOpen.GetAlertWindowCount);
    }

    [Fact]
    public void A_feature_open_at_the_start_is_never_announced()
    {
        using var game = Player.Start(new() { Level = 14 });
        var icon = game.WaitFor<AlertWindow_PigBank>();
        game.Wait(3);

        Assert.Null(World.Find<Window_Ani_SystemOpenFly>());
        Assert.False(icon.OnSystemOpenAnimation);
    }
}
