/*
 * Builds the navigation bar's window with one NavigateItem for each entry of the tabs table. A tab
 * moves on two levels: an animator on its "Look" node lifts the emblem and reveals the name,
 * driven by the Selected flag and the Immediately trigger, while a skeleton inside the emblem
 * gives the icon its own hop. Clips find their nodes and bones by name, so the names given in Tab
 * and IconRig must match those in Look and IconRig's clips.
 */
using Quillary.Framework.Skeletons;
using Quillary.Game.Home;
using Quillary.Game.Home.Navigation;

namespace Quillary.Templates.Home;

/// <summary>The bottom bar. The chosen page's icon leaps out of the bar and grows, and its name appears below it.</summary>
static class NavigationBar
{
    const float Height = NavigateWindow.NavigateHeight;
    /// <summary>
    /// Shared with the window's own setting, so that the tabs' change of look lasts as long as the
    /// bar's rect animation.
    /// </summary>
    const float Seconds = NavigateSetting.totalRectAnimationTime;
    const float RestingScale = 0.66f;
    const float Lift = 74;

    /// <summary>
    /// The order is that of HomeScreenTemplates.Pages and has to stay so, since both lists are
    /// filled by position: a tab and its page share an index.
    /// </summary>
    static readonly (NavigateType Page, string Icon, string Key)[] tabs =
    [
        (NavigateType.Shop, Icons.Shop, "tab_shop"),
        (NavigateType.Rank, Icons.Trophy, "tab_rank"),
        (NavigateType.Home, Icons.House, "tab_home"),
        (NavigateType.League, "icon_crest", "tab_league"),
        (NavigateType.Achievement, Icons.Medal, "tab_achievement"),
    ];

    [Asset(NavigateWindow.TemplatePath)]
    static SceneObject Build() => Kit.Window<NavigateWindow>((window, root) =>
    {
        var bar = window.rect_adapt_root = root.Node("Bar").Docked(Alignment.Bottom, Height);
        window.rect_adapt_bottom = bar.Node("Ground").Docked(Alignment.Bottom, Height).HitArea().Transform;
        window.rect_adapt_bottom.Picture("nav_bar").Stretched(0, -20, 0, 0);

        // Made in drawing order: the dividers at the back, the selection frame over them, and the
        // icons and names on top.
        var backs = bar.Group("Backs");
        window.rect_selectedObj = bar.Picture("nav_frame").Named("SelectionFrame").Pivoted(Alignment.Bottom).Bottom(0).Transform;
        var fronts = bar.Group("Fronts");
        window.navigateItems = [.. tabs.Select(tab => Tab(backs, fronts, tab.Page, tab.Icon, tab.Key))];
    });

    /// <summary>
    /// Each tab has two halves in different layers, so the selection frame can pass between them;
    /// the item holds both as rect_front and rect_back.
    /// </summary>
    static NavigateItem Tab(Transform backs, Transform fronts, NavigateType page, string icon, string key)
    {
        var item = fronts.Node($"{page}Tab", 182, Height).With<NavigateItem>();
        item.rect_front = item.Transform;
        item.rect_back = backs.Node($"{page}Back", 182, Height);
        // The first tab has no neighbour on its left, so five tabs get four dividers.
        if (page != NavigateType.Shop) item.rect_back.Picture("nav_divider").Left(0, -14);

        // Pressing scales this node through tran_scale, while the animator moves only its
        // children, so the two do not overwrite each other's scale.
        var look = item.Node("Look");
        var emblem = look.Node("Emblem").At(0, -14);
        item.cskeleton = emblem.Node("Icon").SceneObject.AddComponent(new UISkeleton(IconRig(icon))).With<CSkeletonPlayer>();
        item.obj_redDot = emblem.Node("Corner", 170, 170).RedDot(72).Hidden().SceneObject;
        look.Text(key, 48, TextStyle.On(Tone.Blue), width: 290).Named("Name").At(0, -66);
        item.animator = look.SceneObject.AddComponent(new Animator(Looks()));

        // The item asks for the click sound itself.
        var button = item.Clickable();
        (button.needClickSound, button.tran_scale, item.btn_main) = (false, look, button);
        return item;
    }

    /// <summary>
    /// A change of the flag alone plays the select or deselect clip and then rests in Selected or
    /// Normal. If the flag flips back halfway, the running clip still finishes first, because only
    /// the trigger leads out of those two states early.
    /// </summary>
    static AnimatorGraph Looks()
    {
        const string normal = "Normal", selected = "Selected";
        var (on, off, atOnce) = (When.Is(NavigateItem.SelectedFlag), When.Not(NavigateItem.SelectedFlag), When.Trigger(NavigateItem.ImmediatelyTrigger));
        var graph = new AnimatorGraph();

        // From each state by name, itself included, so that the trigger is always used up.
        foreach (var state in new[] { normal, selected, NavigateItem.SelectState, NavigateItem.DeselectState })
        {
            // These need both flag and trigger. They are added ahead of the plain transitions
            // below, whose single condition is met at the same time when the trigger is set.
            graph.Transition(state, selected, on, atOnce).Transition(state, normal, off, atOnce);
        }

        // The resting states are clips with equal ends, so they hold one look: Normal keeps the
        // emblem at scale 0.66 with the name invisible, Selected keeps it at 1 and lifted by 74.
        return graph
            .State(Look(normal, from: 0, to: 0))
            .State(Look(selected, from: 1, to: 1))
            .State(NavigateItem.SelectState, Look(NavigateItem.SelectClip, from: 0, to: 1), then: selected)
            .State(NavigateItem.DeselectState, Look(NavigateItem.DeselectClip, from: 1, to: 0), then: normal)
            .Transition(normal, NavigateItem.SelectState, on)
            .Transition(selected, NavigateItem.DeselectState, off);
    }

    /// <summary>A change between the resting look, 0, and the chosen look, 1.</summary>
    static MotionClip Look(string name, float from, float to) => new MotionClip(name)
        .On("Emblem").Y((0, from * Lift), (Seconds, to * Lift)).Scale((0, float.Lerp(RestingScale, 1, from)), (Seconds, float.Lerp(RestingScale, 1, to)))
        .On("Name").Alpha((0, from), (Seconds, to)).Scale((0, from), (Seconds, to));

    /// <summary>
    /// The two idle clips have no keys and leave the icon still. In "On" the icon lands at 0.38 and
    /// is squashed flattest at 0.43, just after; this hop adds to the emblem's lift, since the icon
    /// is its child.
    /// </summary>
    static Rig IconRig(string icon) => new Rig().Bone("icon", Art.Get(icon)).Clip(
        new MotionClip("Off_Idle", Seconds),
        new MotionClip("On_Idle", Seconds),
        new MotionClip("On").On("icon")
            .Y((0, 0), (0.2f, 34, Ease.OutQuad), (0.38f, 0, Ease.InQuad))
            .Squash((0, 1), (0.14f, 1.14f), (0.34f, 1), (0.43f, 0.86f), (0.62f, 1, Ease.OutBack))
            .Angle((0, 0), (0.16f, 7), (0.34f, -5), (0.5f, 0)),
        new MotionClip("Off").On("icon").Squash((0, 1), (0.2f, 1), (0.28f, 0.9f), (0.42f, 1)));
}
