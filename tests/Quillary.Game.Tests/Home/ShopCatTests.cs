/*
 * Follows the shop cat through one full outing: she stays boxed while a window covers her, comes
 * out, survives a change of scenery and goes back. `Stage` is a window that carries the scenery,
 * and `Cover` is a second one laid over it. `Showing` reads the clip together with the skin,
 * because Idle_01 plays both in the box and outside it.
 */
using Quillary.Framework.Packages;
using Quillary.Framework.Windows;
using Quillary.Game.Home.Scenery;
using Quillary.Headless;

namespace Quillary.Tests.Home;

public class ShopCatTests
{
    [Fact]
    public void The_cat_comes_out_when_nothing_covers_her_stays_through_a_change_of_scenery_and_goes_back()
    {
        using var game = Player.Start();
        var stage = UIManager.Instance.ShowWindow<Stage>()!;
        var cat = Place("Shop", stage);
        game.WaitUntil(() => cat.state == HomeScene_Store_State.CatExit);
        Assert.Equal(300, cat.checkTime);

        UIManager.Instance.ShowWindow<Cover>();
        // One past the checkTime of 300, so time no longer holds her back; only the cover can be
        // what keeps her boxed during the wait.
        cat.Tick = 301;
        game.Wait(8);
        Assert.Equal(("Idle_01", "boxed"), Showing(cat));

        UIManager.Instance.HideWindow<Cover>();
        game.WaitUntil(() => Showing(cat) == ("Cat", "out"), limit: 8);
        game.WaitUntil(() => Showing(cat) == ("Idle_01", "out"), limit: 4);

        // The old scenery goes at once, so the cat placed next is a new object. She can be out
        // from the start only if her outing is remembered outside the component.
        cat.SceneObject.DestroyNow();
        cat = Place("Winter", stage);
        game.Wait(50);
        Assert.Equal(("Idle_01", "out"), Showing(cat));

        // She is still out after 50 and must start back within 18 more, so the outing was not
        // restarted by the new scenery.
        game.WaitUntil(() => Showing(cat) == ("Cat_back", "out"), limit: 18);
        game.WaitUntil(() => Showing(cat) == ("Idle_01", "boxed"), limit: 4);
        // The wait before the next outing has grown from 300 to 600.
        Assert.Equal(600, cat.checkTime);
    }

    static HomeScene_Store Place(string scene, Stage stage) =>
        ResourceManager.Instance.LoadSync<SceneObject>($"Assets/BundleRes/UI/Game/HomeScenes/{scene}")!
            .Clone(stage.Transform).GetComponentInChildren<HomeScene_Store>()!;

    static (string Clip, string Skin) Showing(HomeScene_Store cat) => (cat.player.CurAniName, cat.player.UIAnimPlayer!.Playback.Skeleton.Skin);

    [UIPkgPath(UIResourceDefine.EmptyWindowPath)]
    sealed class Stage : BaseWindow
    {
        protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;
    }

    [UIPkgPath(UIResourceDefine.EmptyWindowPath)]
    sealed class Cover : BaseWindow
    {
        /// <summary>
        /// Popup2 differs from the Popup of `Stage`, which does not itself count as covering her.
        /// </summary>
        protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup2;
    }
}
