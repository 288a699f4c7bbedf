/*
 * Runs the tween helpers on one mask and one panel and checks how they start, end and complete. A
 * test starts a tween, moves the host's clock past its end and compares the values. Done counts
 * completions, so a callback that is lost or runs twice fails the same comparison.
 */
using Quillary.Game.Utilities;

namespace Quillary.Tests.Utilities;

public sealed class UITweenHelperTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Image mask = new SceneObject().AddComponent(new Image { Alpha = 0.6f });
    readonly Transform panel = new SceneObject().Transform;
    int done;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Popup_fades_run_while_the_game_is_paused_and_keep_the_designed_alphas()
    {
        FrameTime.Scale = 0;
        var group = panel.SceneObject.AddComponent(new CanvasGroup { Alpha = 0.8f });
        UITweenHelper.PopupOpen(group, mask, Done);
        Assert.Equal((0, 0), (group.Alpha, mask.Alpha));
        host.Wait(0.6);
        UITweenHelper.PopupClose(group, mask, Done);
        host.Wait(0.45);
        Assert.InRange(group.Alpha, 0, 0.3f);
        host.Wait(0.1);
        // Once faded out, the close puts back 0.8 and 0.6, so a later open finds the designed
        // alphas again. The 2 is one completion for the open and one for the close.
        Assert.Equal((0.8f, 0.6f, 2), (group.Alpha, mask.Alpha, done));
    }

    [Fact]
    public void A_popup_never_shows_at_full_size_before_it_opens()
    {
        UITweenHelper.PopupOpen2(panel, mask, Done);
        Assert.Equal(Vector3.Zero, panel.LocalScale);
        host.Wait(0.6);
        Assert.Equal((Vector3.One, 0.6f, 1), (panel.LocalScale, mask.Alpha, done));
    }

    [Theory]
    [InlineData(true, 0, 0.5f)]
    [InlineData(false, -400, 0.25f)]
    [InlineData(false, 100, 0)]
    public void A_panel_slides_up_in_a_time_that_follows_the_way_left(bool reset, float y, float seconds)
    {
        (panel.Height, panel.AnchoredPosition) = (800, new(0, y));
        // The full height of 800 takes 0.5 seconds and the time shrinks with the distance, so 400
        // left gives 0.25. A panel already above its place gets 0, yet it still ends at 0 and
        // completes once.
        Assert.Equal(seconds, UITweenHelper.PopViewMoveUp(panel, mask, Done, reset).Duration);
        host.Wait(0.6);
        Assert.Equal((0, 0.6f, 1), (panel.AnchoredPosition.Y, mask.Alpha, done));
    }

    [Fact]
    public void A_flight_follows_its_parabola_and_lands_small_and_dim()
    {
        UITweenHelper.DoAnchorPathToTargetPos(mask.Transform, new(100, 50), Ease.Linear, Done);
        host.Step(3, 0.2f);
        // Halfway across, the height is 50 * 0.5 * 0.5 = 12.5, where a straight line would be at
        // 25.
        Assert.Equal(0, Vector2.Distance(new(50, 12.5f), mask.Transform.AnchoredPosition), 0.01f);
        host.Wait(0.6);
        Assert.Equal((new Vector2(100, 50), 0.8f, 1), (mask.Transform.AnchoredPosition, mask.Transform.LocalScale.X, done));
    }

    [Fact]
    public void A_subtree_takes_no_input_until_it_has_faded_in()
    {
        bool? interactable = null;
        UITweenHelper.CanvasAlphaOpen(panel, () => interactable = panel.GetComponent<CanvasGroup>()!.Interactable, 0.3f);
        Assert.False(panel.GetComponent<CanvasGroup>()!.Interactable);
        host.Wait(0.4);
        Assert.True(interactable);
    }

    void Done() => done++;
}
