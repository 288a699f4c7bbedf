/*
 * Plays a small reward scene: a coin flies along a curve into a chest, a burst and a cheer follow,
 * and a finale brings up a caption. Fill makes the actors, strings their clips on one timeline and
 * offers a button to replay it. BindActions hangs components on the events of the finale clip,
 * some for its start and some for its reset. The bindings are made before the first Play, so the
 * first run already has them.
 */
using Quillary.Framework.Effects;
using Quillary.Framework.Mathematics.Curves;
using Quillary.Framework.Timelines;
using Quillary.Framework.Timelines.Actions;
using Quillary.Framework.Timelines.Clips;
using Quillary.Game.Rewards.TopBar;
using Quillary.Templates.Characters;
using Quillary.Templates.UIKit;
using static Quillary.Dev.Gallery.Widgets.WindowStage;

namespace Quillary.Dev.Gallery.Widgets;

/// <summary>A timeline of many kinds of clip, and one-call components bound to its events.</summary>
static class TimelinePage
{
    [GalleryPage("Widget timeline")]
    static void Fill(Transform page)
    {
        SetUp(page);
        var card = page.Card(980, 1400).Top(760);
        var timeline = page.With<CAnimationClip_Mono_Ctrl>();
        timeline.AutoOpenTopMask = false;

        var purse = card.Chest(1, 260).At(280, 300);
        var coin = card.Icon(Icons.Coin, 130);
        var arc = card.With<CurveUI_Bezier_Up>();
        // The curve runs from an empty node on the left to the chest itself, both at height 300,
        // and the coin is moved along it by a clip below.
        arc.Init(card.Node("Start").At(-320, 300), purse);
        var burst = card.StarBurst().At(280, 300).Hidden().With<BaseEffect>();
        var peter = card.Peter("idle").At(-200, -600).Hidden();
        // Kept in a variable, unlike the other clips, because BindActions needs its events after
        // it has joined the timeline.
        var finale = new AniClip_SoundManager { soundStr = "chest_open" };

        // The numbers after a clip place it in time. The coin's flight has 0.2 and 0.9, and four
        // clips start at that same 0.9: the coin is switched off, the burst and the coin effect go
        // off and Peter cheers, so the coin vanishes just as it arrives. To move the arrival,
        // change all of these together.
        timeline.Add(new AniClip_CanvasGroup_Value { group = card.With<CanvasGroup>() }, 0, 0.3f)
            .Add(new AniClip_Transform_CurveMove { obj_star = coin.SceneObject, curveline = arc }, 0.2f, 0.9f)
            .Add(new AniClip_Object_Active { obj = coin.SceneObject, active = false }, 0.9f, 1)
            .Add(new AniClip_BaseEffect { be = burst }, 0.9f, 1)
            .Add(new AniClip_CEffectManager { effectStr = CurrencyTopItem.CoinEffect, trans = purse }, 0.9f, 1)
            .Add(new AniClip_SkeletonPlayer { skeleton = peter, aniName = "cheer" }, 0.9f, 2)
            .Add(finale, 1, 2);
        BindActions(card, finale);

        ActionButton(page, "Play again", Play, Tone.Green).Bottom(140);
        // The first run is left to a tween of zero delay and is not called directly while the page
        // is still being built.
        Tween.After(0, Play).OwnedBy(page);

        void Play()
        {
            // Reset comes before Play because a finished run leaves things changed, such as the
            // coin switched off; a replay would otherwise begin from there.
            timeline.Reset();
            timeline.Play(null);
        }
    }

    static void BindActions(Image card, CAnimationClip_Mono clip)
    {
        var label = card.Label("", 72, TextStyle.Gold).At(0, 20);
        var bob = card.Bob("idle").At(220, -600).Scaled(0.8f).Hidden();
        clip.onAnimationStart.AddListener(Add(new FuncMono_TextSet { txt = label, text = "Well done!", uselocalization = false }).SetActive);
        clip.onAnimationStart.AddListener(Add(new FuncMono_Transform_LocalScale { trans = label.Transform, ratio = 1.4f }).SetScale);
        clip.onAnimationStart.AddListener(Add(new FuncMono_Graphic_AlphaValue { graphic = label, alpha = 1 }).SetAlpha);
        clip.onAnimationStart.AddListener(Add(new FuncMono_CSkeletonPlayer_Play { skeleton = bob, aniName = "cheer", loop = true }).PlaySkeletonAni);
        clip.onAnimationStart.AddListener(Add(new FuncMono_SoundManager_Play { soundName = "level_success" }).PlaySound);
        // Reset and start work as a pair on the label's canvas group: this action keeps the
        // component's default alpha, and the next one sets 1 when the finale starts.
        clip.onReset.AddListener(Add(new FuncMono_CanvasGroup_Value { canvasGroup = label.With<CanvasGroup>() }).SetAlpha);
        clip.onAnimationStart.AddListener(Add(new FuncMono_CanvasGroup_Value { canvasGroup = label.With<CanvasGroup>(), alpha = 1 }).SetAlpha);
        // Undoes the last run for Bob, who is also hidden when he is made, so first run and replay
        // begin alike.
        clip.onReset.AddListener(Add(new FuncMono_Object_Active { targetObject = bob.SceneObject, active = false }).SetActive);

        // The actions are components of the card and so belong to its scene object. Returning the
        // action in its own type lets the caller bind one of its methods in the same line.
        T Add<T>(T action) where T : Component => card.SceneObject.AddComponent(action);
    }
}
