/*
 * Checks random picking, the layout of children and two fade helpers. xUnit makes a new instance
 * of the class for each test, so a test gets its own host, whose clock moves the fades, and
 * Dispose ends it afterwards.
 */
using Quillary.Framework.Widgets.Fades;
using Quillary.Game.Utilities;

namespace Quillary.Tests.Utilities;

public sealed class GameUtilTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Random_picks_are_distinct_and_leave_the_list_only_when_it_is_not_cloned()
    {
        List<int> list = [1, 2, 3, 4];

        // Four picks out of four, once sorted, must equal the list, which also shows that the list
        // kept its items.
        Assert.Equal(list, GameUtil.RandomFromList(list, 4)!.Order());
        Assert.Null(GameUtil.RandomFromList(list, 5, includeSame: true));

        var picks = GameUtil.RandomFromList(list, 3, cloneListForRamdom: false)!;
        Assert.DoesNotContain(Assert.Single(list), picks);
    }

    [Fact]
    public void Rows_and_columns_are_centred_and_skip_inactive_children()
    {
        var parent = new SceneObject().Transform;
        var (first, hidden, last) = (Child(parent, 100), Child(parent, 500), Child(parent, 40));
        hidden.SceneObject.SetActive(false);

        // Sizes 100 and 40 with a gap of 10 make 150, from -75 to 75, so the centres lie at -75 +
        // 50 = -25 and 75 - 20 = 55. The column, with a gap of 20, runs from 80 down to -80, which
        // gives 30 and -60.
        Assert.Equal(150, GameUtil.LayoutAllChildPos(parent, isHorizontal: true, isUseTextSize: false, 10, 20));
        Assert.Equal(160, GameUtil.LayoutAllChildPos(parent, isHorizontal: false, isUseTextSize: false, 10, 20));

        Assert.Equal(new Vector2(-25, 30), first.AnchoredPosition);
        Assert.Equal(new Vector2(55, -60), last.AnchoredPosition);
    }

    [Fact]
    public void A_fade_blocks_input_until_just_before_its_completion_runs()
    {
        var fade = new SceneObject().AddComponent<UIFadeComp>();
        bool? interactiveAtCompletion = null;

        // The callback itself reads the group, since a check after the wait could not tell whether
        // input came back before or after completion.
        GameUtil.DoFade(fade, 0.25f, 0.5f, () => interactiveAtCompletion = fade.GetComponent<CanvasGroup>()!.Interactable);
        _host.Wait(0.2);
        Assert.False(fade.GetComponent<CanvasGroup>()!.Interactable);
        _host.Wait(0.5);

        Assert.True(interactiveAtCompletion);
        Assert.Equal(0.25f, fade.Alpha);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void A_faded_subtree_takes_input_again_only_when_it_ends_opaque(float target, bool interactive)
    {
        var root = new SceneObject();

        GameUtil.DoFadeAnim(root, 0, target, 0.3f);
        _host.Wait(0.5);

        var group = root.GetComponent<CanvasGroup>()!;
        Assert.Equal((target, interactive), (group.Alpha, group.Interactable));
    }

    private static Transform Child(Transform parent, float size)
    {
        var child = new SceneObject("Child", parent).Transform;
        child.Size = new(size);
        return child;
    }
}
