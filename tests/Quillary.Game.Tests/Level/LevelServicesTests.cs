/*
 * Checks two services of a running level, the banner switch of LevelSDK and the effect player of
 * LevelSfx, by the state they leave once game time has passed.
 */
using Quillary.Game.Ads;
using Quillary.Game.Events;
using Quillary.Game.Level;
using Quillary.Game.Tables;
using Quillary.Headless;

namespace Quillary.Tests.Level;

public class LevelServicesTests
{
    [Fact]
    public void A_window_that_closes_while_the_level_is_left_does_not_take_the_banner_home()
    {
        using var game = Player.InLevel(2);
        var sdk = game.Level.LevelSDK;

        LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Midway);
        // This wish has to fall between Exit, which only starts the leaving, and WaitForHome,
        // which ends it.
        sdk.ShowBanner();
        game.WaitForHome();

        Assert.False(UIAdLogicCtrl.Instance.IsBannerShow);
    }

    [Fact]
    public void Banner_wishes_within_one_check_cancel_out_and_never_stack()
    {
        using var game = Player.InLevel("AA.", "A..");
        var sdk = game.Level.LevelSDK;

        // Each call starts from the state the one before left. The wishes of one call are made
        // with no time between them, so in the last call a single show outweighs two hides.
        Assert.True(After(sdk.HideBanner, sdk.ShowBanner));
        Assert.True(After(sdk.ShowBanner));
        Assert.False(After(sdk.HideBanner));
        Assert.False(After(sdk.HideBanner));
        Assert.True(After(sdk.HideBanner, sdk.HideBanner, sdk.ShowBanner));

        bool After(params Action[] wishes)
        {
            foreach (var wish in wishes) wish();
            game.Wait(0.06);
            return UIAdLogicCtrl.Instance.IsBannerShow;
        }
    }

    [Fact]
    public void A_unique_effect_plays_again_only_after_its_lifetime()
    {
        using var game = Player.InLevel("AA.", "A..");
        var effect = TableHelper.Configs.TbSfx.DataList.First(row => row is { IsUnique: true, AliveTime: > 0 });
        var effects = game.Level.LevelSfx;

        var first = effects.PlaySceneUISfx(effect.Id, Vector3.Zero)!;
        Assert.Null(effects.PlaySceneUISfx(effect.Id, Vector3.Zero));
        // The extra 0.1 s carries the clock past the end of the lifetime; the same object is then
        // handed out again.
        game.Wait(effect.AliveTime + 0.1);

        Assert.False(first.SceneObject.ActiveInHierarchy);
        Assert.Same(first, effects.PlaySceneUISfx(effect.Id, Vector3.Zero));
    }
}
