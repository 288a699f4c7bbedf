/*
 * Builds the scene trees of the collection event: the widget, the reward and the level counter as
 * extensions on a node, then the windows and particle bursts as assets under a path. Each builder
 * stores the nodes it makes in the fields of its component, which is how the event's own classes
 * reach them. The main window and the flight window both use CollectWidget, and the widget and the
 * list's rows both use CollectReward, so a change to either piece shows in several places. Motion
 * clips find their targets by node name below the animator's node, so renaming a node means
 * changing its clips too.
 */
using Quillary.Framework.Widgets.RenderOrder;
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Widgets;
using Quillary.Templates.Level.Hud;

namespace Quillary.Templates.Activities.Collection;

/// <summary>The collection event: its widget on the home page, its window, the gain on the home screen and its counter in a level.</summary>
public static class CollectionTemplates
{
    public const float WidgetWidth = 660, WidgetHeight = 210;
    /// <summary>
    /// Gives both the row's node and its length field, which have to agree. The card is drawn 14
    /// lower, at 156, so rows stacked at this pitch keep a gap between them.
    /// </summary>
    const float RowHeight = 170;
    const float ListWidth = 740;

    extension(SceneNode parent)
    {
        /// <summary>The widget: the good in a gold ring, the bar towards the next reward, the count-down and that reward.</summary>
        public CollectItemMenu CollectWidget()
        {
            var menu = parent.Node<CollectItemMenu>(WidgetWidth, WidgetHeight);
            // The tap area is a node of its own stretched over the widget, so it follows the
            // widget's size and not that of a picture.
            menu.btnClick = menu.Node("Open").Stretched().Clickable();
            var card = menu.Card(WidgetWidth, WidgetHeight - 20).Named("Card");
            card.Well(WidgetWidth - 250, 110).Named("Shelf").At(-12, -8);

            var ring = menu.Node("Good", 190, 190).Left(100, 4);
            ring.Glow(230).Spinning(0.08f);
            ring.Picture("round_gold", 170, 170).Named("Ring");
            // Left without a name of its own, this node goes by its type name, and the clips below
            // address it as "AdaptIconComp". Naming it would cut them off from it.
            menu.collectItemIcon = ring.Node<AdaptIconComp>(150, 130).At(0, 6);
            menu.collectItemIcon.icon = menu.collectItemIcon.Node<Image>().Named("Icon");
            // The picture lets taps through, so it doesn't take them from the widget's own tap
            // area.
            menu.collectItemIcon.icon.BlocksInput = false;
            // Paths start at the ring, where the animator sits. The idle swing turns the icon and
            // the hit scales the node around it, so the two states work on different nodes. After
            // 0.4 seconds the hit goes back to idle by itself.
            menu.iconAnimator = ring.SceneObject.AddComponent(new Animator(new AnimatorGraph()
                .State(new MotionClip(CollectItemMenu.IdleClip, 2.4f).Looping().On("AdaptIconComp/Icon").Angle((0, -4), (1.2f, 4, Ease.InOutSine), (2.4f, -4, Ease.InOutSine)))
                .State(new MotionClip(CollectItemMenu.HitClip, 0.4f)
                    .On("AdaptIconComp").Scale((0, 1), (0.08f, 1.4f, Ease.OutQuad), (0.4f, 1, Ease.OutBack))
                    .On("Ring").Scale((0, 1), (0.1f, 1.15f), (0.4f, 1)), then: CollectItemMenu.IdleClip)));

            menu.Text("collect_widget_title", 40, TextStyle.Body, 300).Top(38).At(-12, 52);
            menu.progressBar = menu.Bar(300, Tone.Gold, 58).At(-12, -8);
            menu.t2dProgress = menu.progressBar.Label("0/0", 40, TextStyle.Outlined, 280).Named("Progress").At(0, 3);
            menu.countDown = menu.ActivityTimeLeft(230, 56).At(-12, -68);

            menu.rewardItem = menu.CollectReward(130).Right(86, 6);
            return menu;
        }

        /// <summary>A reward in a gift box's lid: the item and its count.</summary>
        public CollectRewardUIItem CollectReward(float size)
        {
            // All measures follow from size: at 130 the icon is 91 square and sits 10.4 above the
            // middle, and the count is 39 high and sits 46.8 below it.
            var reward = parent.Node<CollectRewardUIItem>(size, size);
            // The clips move this inner face and not the reward itself, so the place a caller
            // gives the reward, as with Right(86, 6) in the widget, stays out of their reach.
            var face = reward.Node("Face").Stretched();
            face.Picture("card_gold", size, size);
            reward.rewardItemIcon = face.Node("Icon", size * 0.7f, size * 0.7f).At(0, size * 0.08f).With<ImageLoadSpriteComp>();
            // The box is square, so without this an oblong item picture would be stretched to fit
            // it.
            reward.rewardItemIcon.image.PreserveAspect = true;
            reward.t2dRewardNum = face.Label("", size * 0.3f, TextStyle.Outlined, size * 1.1f).Named("Count").At(0, -size * 0.36f);
            // Showing swells the face from 0.2 to 1.15 and back to 1, and it is opaque by 0.15
            // seconds, before it reaches full size. Idle then takes over.
            reward.animator = reward.SceneObject.AddComponent(new Animator(new AnimatorGraph()
                .State(new MotionClip(CollectRewardUIItem.IdleClip, 1.6f).Looping().On("Face").Y((0, 0), (0.8f, 5, Ease.InOutSine), (1.6f, 0, Ease.InOutSine)))
                .State(new MotionClip(CollectRewardUIItem.ShowClip, 0.45f)
                    .On("Face").Scale((0, 0.2f), (0.25f, 1.15f, Ease.OutQuad), (0.45f, 1)).Alpha((0, 0), (0.15f, 1)), then: CollectRewardUIItem.IdleClip)));
            return reward;
        }

        /// <summary>The counter in a level's HUD that tapped goods fly to; it stands where the offer to remove the ads would.</summary>
        /// <param name="flights">The HUD's flight layer.</param>
        public LevelUICollectItemComp CollectCounter(Transform flights)
        {
            var counter = parent.Node<LevelUICollectItemComp>(210, 108);
            var pill = counter.Strip("button_plum", 210, 108).Named("Pill");
            var socket = pill.Node("Socket", 96, 96).Left(54, 8);
            socket.Picture("round_gold", 96, 96);
            counter.icon = socket.Node<Image>().Named("Icon");
            counter.icon.BlocksInput = false;
            // Goods aim at the round socket at the left of the pill, not at the counter's middle,
            // so they land on the icon.
            counter.targetPos = socket;
            counter.t2dNum = pill.Label("0", 54, TextStyle.Outlined, 90).Named("Count").At(44, 6);
            // The animator sits on the pill, so "Socket" and "Count" are looked up there. A hit
            // jolts the two together and falls back to idle after its last keys at 0.25 seconds.
            counter.animator = pill.SceneObject.AddComponent(new Animator(new AnimatorGraph().State(LevelUICollectItemComp.IdleClip).State(new MotionClip(LevelUICollectItemComp.HitClip)
                .On("Socket").Scale((0, 1), (0.06f, 1.35f), (0.25f, 1)).Angle((0, 0), (0.06f, 12), (0.25f, 0))
                .On("Count").Scale((0, 1), (0.06f, 1.2f), (0.25f, 1)), then: LevelUICollectItemComp.IdleClip)));

            // Flying goods live in the HUD's flight layer and not under the counter, so the
            // counter's place and its hit motion don't carry them along.
            counter.trCollectItemAnimRoot = flights.Group("Collectibles");
            // The two bend points are empty nodes used for their positions. They are pinned to
            // opposite upper corners, so they keep their distance from the screen's edges when its
            // width changes.
            counter.collectItemControlLeftPoint = flights.Node("CollectLeftBend").TopLeft(160, 620);
            counter.collectItemControlRightPoint = flights.Node("CollectRightBend").TopRight(40, 620);
            // The pattern for a flying good is made under the same root as the flights and is
            // given the socket it belongs to.
            counter.collectItemTemplate = counter.trCollectItemAnimRoot.CollectedGood(socket).SceneObject;
            return counter;
        }
    }

    [Asset(CollectItemMainWindow.TemplatePath)]
    static SceneObject MainWindow() => Kit.Dialog<CollectItemMainWindow>("collect_title", height: 1600, (window, body) =>
    {
        window.btn_close = body.CloseButton();
        // The window keeps both the framed panel and the body's transform: the first as its root,
        // the second as its content.
        window.root = body.Panel;
        window.trContent = body.Transform;
        window.collectItemMenu = body.CollectWidget().Top(210);
        body.Paragraph("collect_desc", 760, 100, 38).Top(420);

        var well = body.Well(ListWidth + 30, 900).Bottom(470);
        var list = window.scrollRect = well.ScrollArea<ReuseScrollRect>(ListWidth, 870);
        // The list has to exist before its row, because Row builds the row as a child of it. The
        // row is registered under RowTemplate, the name that stands for this kind of row.
        list.m_pairList = [new(CollectItemMainWindow.RowTemplate, Row(list))];
    });

    static CollectUILevelItem Row(ReuseScrollRect list)
    {
        // Pivot and pin are both at the top, so a row's position is that of its upper edge and
        // counts down from the top of the list.
        var row = list.Node<CollectUILevelItem>(ListWidth, RowHeight).Pivoted(Alignment.Top).Pin(Alignment.Top);
        row.length = RowHeight;
        row.Card(ListWidth - 16, RowHeight - 14).Named("Card");

        // Made after the plain card and before the badge and texts, so it covers the first and
        // lies beneath the others. At 736 by 168 it reaches 6 past the card on each side. It is
        // handed over as one object, so the highlight can be switched as a whole.
        var current = row.Node("Current").Stretched();
        current.Card(ListWidth - 4, RowHeight - 2, Tone.Green).Pulse(0.015f, 1.2f);
        row.goCurrent = current.SceneObject;

        var badge = row.Node("Level", 120, 120).Left(90);
        badge.Picture("round_blue", 120, 120);
        // Two texts carry the level, and their order in the list counts: index 0 is the number on
        // the badge, index 1 the caption, which is filled through a localized line.
        row.t2dLevelList = [badge.Label("1", 54, TextStyle.Outlined, 90).Named("Number").At(0, 4)];
        row.t2dLevelList.Add(row.Label("", 40, TextStyle.Body, 300).Named("Caption").Localized("collect_level", "").At(-40, 34));
        row.Text("collect_level_reward", 34, TextStyle.Note, 300).At(-40, -28);

        row.rewardItem = row.CollectReward(130).Right(200);
        // The clip proxy works from a list filled by hand, and only the reward's icon is on it.
        // The gift card and the count are not.
        var clip = row.rewardItem.Node("Clip").Stretched().With<ClipProxy>();
        clip.manualMaskables = [row.rewardItem.rewardItemIcon.image];

        row.goComplete = row.Icon(Icons.Check, 96).Named("Complete").Right(70).SceneObject;
        // The padlock takes the same place as the check mark, 70 from the right, so a row has room
        // for only one of them at a time.
        var padlock = row.Node("Lock").Right(70).Scaled(0.9f);
        row.lockSkeleton = padlock.SceneObject.AddComponent(new UISkeleton(LockRig(), CollectUILevelItem.ShakeClip));
        row.goLock = padlock.SceneObject;
        return row;
    }

    /// <summary>A padlock that rests, then rattles once in every four seconds.</summary>
    static Rig LockRig() => new Rig()
        .Bone("lock")
        .Bone("shackle", Art.Get("endless_lock_shackle"), y: 26, parent: "lock")
        .Bone("body", Art.Get("endless_lock"), y: 0, parent: "lock")
        .Clip(new MotionClip(CollectUILevelItem.ShakeClip, CollectUILevelItem.ShakeSeconds)
            .On("lock").Angle((0, 0), (3.0f, 0), (3.1f, -12), (3.2f, 10), (3.3f, -8), (3.4f, 6), (3.5f, 0)).Scale((3.0f, 1), (3.2f, 1.1f), (3.5f, 1)));

    [Asset(CollectItemAnimWindow.TemplatePath)]
    static SceneObject AnimWindow() => Kit.Window<CollectItemAnimWindow>((window, root) =>
    {
        var content = window.trContent = root.Group("Content");
        // Gives the whole content one shared alpha, so the widget, the flying good and the effects
        // can fade together.
        content.With<CanvasGroup>();
        window.collectItemMenu = content.CollectWidget();
        // "Bend" and "RewardsGo" draw nothing; they mark the point that bends the flight and the
        // place the rewards head for. Moving them reshapes the motion without touching code.
        window.controlPoint = content.Node("Bend").At(-380, 520);
        window.rewardTargetPoint = content.Node("RewardsGo").At(0, 120);

        var fly = window.flyItem = content.Node("Good", 300, 300);
        // The good gets a canvas of its own with sorting order 20, so what it is drawn over
        // depends on that number and not on its place in the tree. It has to pass over the widget
        // it flies to.
        window.flyCanvas = fly.With<Canvas>();
        (window.flyCanvas.OverrideSorting, window.flyCanvas.SortingOrder) = (true, 20);
        fly.With<UICanvasRenderOrder>();
        var glow = fly.Glow(420).Spinning(0.2f);
        fly.Rays(520).Named("Rays");
        window.collectItemImage = fly.Node<Image>().Named("Picture");
        window.collectItemImage.BlocksInput = false;
        // The picture overshoots to 1.25 at 0.3 seconds, when the rays reach full strength, and
        // both settle by 0.5. There is only this state, with none to follow it.
        window.flyAnimator = fly.SceneObject.AddComponent(new Animator(new AnimatorGraph().State(new MotionClip(CollectItemAnimWindow.ShowClip, 0.5f)
            .On("Picture").Scale((0, 0), (0.3f, 1.25f, Ease.OutQuad), (0.5f, 1)).Angle((0, -20), (0.3f, 8), (0.5f, 0))
            .On("Rays").Alpha((0, 0), (0.3f, 1), (0.5f, 0.8f)))));
        _ = glow;

        // Both sprays hang under one object, so they are moved and switched as one. The hit below
        // is built the same way but smaller, with a ring of 260 against 460, since it marks a
        // landing and not an entrance.
        window.appearEffect = content.Node("Appear").SceneObject;
        window.appearEffect.Transform.Particles(Sprays.Ring with { Size = 460, Life = 0.45f, Color = Palette.Sunlight });
        window.appearEffect.Transform.Particles(Sprays.Stars with { Burst = 14, Speed = (260, 620), Life = (0.4f, 0.8f), Size = (26, 50) });
        window.hitEffect = content.Node("Hit").SceneObject;
        window.hitEffect.Transform.Particles(Sprays.Ring with { Size = 260, Life = 0.35f, Color = Palette.Sunlight });
        window.hitEffect.Transform.Particles(Sprays.Stars with { Burst = 10, Speed = (200, 480), Life = (0.3f, 0.6f), Size = (22, 42) });
    });

    /// <summary>The burst on the widget's reward as a level is reached.</summary>
    [Asset(CollectItemAnimWindow.RewardEffect)]
    static SceneObject RewardBurst() => Effect(CollectItemAnimWindow.RewardEffect, effect =>
    {
        effect.Particles(Sprays.Ring with { Size = 300, Life = 0.45f, Color = Palette.Sunlight });
        effect.Particles(Sprays.Confetti(Tone.Gold) with { Burst = 16, Speed = (200, 520), Life = (0.6f, 1.1f) });
    });

    /// <summary>The golden shower as a reward, landed, shows itself off.</summary>
    [Asset(CollectItemAnimWindow.CollectionEffect)]
    static SceneObject CollectionBurst() => Effect(CollectItemAnimWindow.CollectionEffect, effect =>
    {
        effect.Particles(Sprays.Stars with { Burst = 18, Speed = (280, 700), Life = (0.4f, 0.9f), Size = (26, 54) });
        // A rate of 0 turns off the steady stream, leaving a single burst of 12 spread over a box
        // of 240 by 240.
        effect.Particles(Sprays.Twinkles with { Burst = 12, Rate = 0, Box = new(240, 240), Life = (0.5f, 1f), Size = (30, 60) });
    });

    /// <summary>Where a tapped good leaves the board.</summary>
    [Asset(HudCollectEffects.Click)]
    static SceneObject ClickBurst() => Effect("CollectClick", effect =>
    {
        effect.Particles(Sprays.Ring with { Size = 240, Life = 0.35f, Color = Palette.Sunlight });
        effect.Particles(Sprays.Stars with { Burst = 8, Speed = (200, 440), Life = (0.3f, 0.5f), Size = (20, 40) });
    });

    /// <summary>Where a tapped good lands on the counter.</summary>
    [Asset(HudCollectEffects.Hit)]
    static SceneObject HitBurst() => Effect("CollectHit", effect =>
        effect.Particles(Sprays.Ring with { Size = 200, Life = 0.3f, Color = Palette.Sunlight }));

    /// <summary>
    /// The name is only what the object is called; the path it loads by comes from the Asset
    /// attribute on the caller. The object is put on the UI layer before build adds the sprays to
    /// it.
    /// </summary>
    static SceneObject Effect(string name, Action<Transform> build)
    {
        var effect = new SceneObject(name) { Layer = Layers.UI };
        build(effect.Transform);
        return effect;
    }

    /// <summary>The paths of the level's effects that the counter plays.</summary>
    public static class HudCollectEffects
    {
        /// <summary>
        /// These have to stay constants, because the Asset attributes above use them and C# takes
        /// only compile-time values there.
        /// </summary>
        public const string Click = "Assets/BundleRes/Effects/Hud/CollectClick";
        public const string Hit = "Assets/BundleRes/Effects/Hud/CollectHit";
    }
}
