/*
 * Builds one page on which a circle mask over a card and a sweep over a star are moved by looping
 * tweens, and a tap guide points at a button. Each tween writes one property of its widget and is
 * owned by that widget.
 */
using Quillary.Game.Level.Widgets;
using Quillary.Templates.Level.Hud;
using Quillary.Templates.UIKit;

namespace Quillary.Dev.Gallery.Widgets;

/// <summary>The level's widgets that move by a material or a clip.</summary>
static class LevelWidgetsPage
{
    [GalleryPage("Widget reveals")]
    static void Build(Transform page)
    {
        var card = page.Card(800, 560, Tone.Blue).At(0, 380);
        card.Icon("item_hammer_big", 280).At(-200, 40);
        card.Icon("sand_clock", 280).At(200, 40);
        card.Label("One circle for all", 60).Bottom(90);
        var reveal = card.With<UICircleMask>();
        (reveal.root, reveal.mGraphic) = (card.Transform, card);
        // Yoyo turns back at both ends, so progress stays between 0.4 and 1 and the circle never
        // jumps.
        Tween.Value(0.4f, 1f, 4, share => reveal.progress = share).Looped(-1, LoopMode.Yoyo).OwnedBy(reveal);

        var sweep = page.Icon("item_star_big", 320).At(-240, -320).With<ScanLine>();
        sweep.mMaterial = new Material(MaterialEffects.Sweep);
        Tween.Value(-0.6f, 0.6f, 2, offset => sweep.OffsetX = offset).Looped(-1).OwnedBy(sweep);

        page.TapGuide().Show(page.SquareButton("item_wand", size: 190).At(240, -320).Transform.Position);
    }
}
