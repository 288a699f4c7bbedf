/*
 * Supplies ready pieces for the windows around a level: a booster picker, a button that shows all
 * boosters, a row of losses and an advertisement mark for a button. The picker, the losses and the
 * mark store the nodes they build in the component they return, so a caller has only to place or
 * keep the result. Picker and button draw their pictures from one shared list. Labels for amounts
 * start empty.
 */
using Quillary.Game.Level.Windows;

namespace Quillary.Templates.Level.Windows;

/// <summary>Wired pieces that several of the windows around a level show.</summary>
public static class LevelWindowPieces
{
    const float BoosterSize = 190;

    /// <summary>
    /// The order is a contract: Boosters asks for 0, 1 and 2 as hammer, clock and double points,
    /// and the index also sets the place in the row. Swapping names here would put the wrong
    /// picture on a slot.
    /// </summary>
    static readonly string[] boosterIcons = ["item_booster_hammer", "item_booster_clock", "item_booster_double"];

    extension(SceneNode parent)
    {
        /// <summary>The three boosters in a well of 750 by 270, under a heading that stands 50 above it.</summary>
        public OuterSkillItems Boosters()
        {
            var boosters = parent.Well(750, 270).Named("Boosters").With<OuterSkillItems>();
            boosters.Text("select_boosters", 50).Top(-50);
            boosters.itemHammer = Booster(boosters, 0);
            boosters.itemClock = Booster(boosters, 1);
            boosters.itemMultiPoints = Booster(boosters, 2);
            return boosters;
        }

        /// <summary>Starts a level with all three boosters, which sit along its top, for an advertisement.</summary>
        public ScaleButton AllBoostersButton()
        {
            var button = parent.Button("tool_free", Tone.Gold, 350, 150).WithAd().Named("AllBoosters");
            // Taking 1 from the index centres the three icons at -92, 0 and 92; the phases 0,
            // -0.15 and -0.3 make them bob one after another.
            foreach (var (i, icon) in boosterIcons.Index()) button.Icon(icon, 84).Top(-14, (i - 1) * 92).Bob(4, 1.6f, phase: -i * 0.15f);
            return button;
        }

        /// <summary>The heart, stars and ticket that giving up costs, side by side.</summary>
        public LevelLoseItems Losses(float size)
        {
            var losses = parent.Row(size * 0.3f).Named("Losses").With<LevelLoseItems>();
            // The frame is the node the row was put into, not the row itself, so a caller's well
            // or plate is what the component gets hold of.
            losses.frame = parent.Transform.SceneObject;
            (losses.heart, losses.t2dHp) = Loss("item_heart_broken");
            (losses.points, losses.t2dPoint) = Loss(Icons.Star + "_big");
            (losses.colorWarTicket, losses.t2dColorWarTicket) = Loss(Icons.Ticket + "_big");
            return losses;

            (SceneObject, Label) Loss(string icon)
            {
                var slot = losses.ItemSlot(icon, size: size);
                slot.IconImage().Sway();
                return (slot.SceneObject, slot.Caption());
            }
        }
    }

    /// <summary>Puts the advertisement mark at the left of a wide button's caption.</summary>
    public static AdAllowance Allowance(this ScaleButton button)
    {
        var icon = button.WithAd().IconImage();
        // Every measure below is a share of this height, so the button needs its final size before
        // the call. At 150, the limit icon is 72 large and stands 75 from the left, with a label
        // of 31.5.
        var height = button.Transform.Height;
        var limited = button.Icon(Icons.Ad, height * 0.48f).Named("Limit").Left(height * 0.5f, height * 0.17f);
        var allowance = button.With<AdAllowance>();
        (allowance.adIconObj, allowance.adLimitObj) = (icon.SceneObject, limited.SceneObject);
        allowance.adLimitNum = limited.Label("", height * 0.21f, TextStyle.Outlined, height * 0.75f).Bottom(-height * 0.07f);
        return allowance;
    }

    /// <summary>
    /// Stacks all the states of one slot in the same place and hands each to its own field.
    /// Positions 0, 1 and 2 land at -236, 0 and 236; with a size of 190 the outer edges reach 331,
    /// inside the well's half width of 375.
    /// </summary>
    static UILevelOutsideSkillItem Booster(SceneNode row, int position)
    {
        var icon = boosterIcons[position];
        var booster = row.Node<UILevelOutsideSkillItem>(BoosterSize, BoosterSize).Named(icon).At((position - 1) * 236, 8);

        booster.btnUnselected = booster.SquareButton(icon, Tone.Blue, BoosterSize);
        booster.goUnselected = booster.btnUnselected.SceneObject;

        // Selected and locked start hidden, which leaves the unselected button as the one that
        // shows at first.
        var chosen = booster.Group("Selected").Hidden().Playing(new MotionClip("pick").Scale((0, 0.85f), (0.25f, 1, Ease.OutBack)));
        chosen.Glow(330);
        var chosenButton = chosen.SquareButton(icon, Tone.Gold, BoosterSize);
        chosenButton.IconImage().Sway(6, 1.6f);
        chosen.Particles(Sprays.Stars with { Burst = 8, Speed = (400, 700), Size = (24, 46) });
        (booster.btnSelected, booster.goSelected) = (chosenButton, chosen.SceneObject);

        booster.btnLocked = booster.SquareButton(Icons.Lock, Tone.Grey, BoosterSize).Hidden();
        booster.goLock = booster.btnLocked.SceneObject;

        // Number and plus share the bottom right corner, as free and time share the bottom edge,
        // so only one of each pair can be read at a time.
        var number = booster.Badge("").BottomRight(12, 14);
        (booster.goNumber, booster.t2dNumber) = (number.SceneObject, number.Caption());
        booster.goAdd = booster.Badge("+", Tone.Green).BottomRight(12, 14).SceneObject;

        // This badge is made clickable itself, so btnFree is a target apart from the square button
        // beneath it.
        var free = booster.Badge("", Tone.Green, 60, width: 160).Named("Free").Bottom(4);
        free.Caption().Localized("tool_free");
        (booster.btnFree, booster.goFree) = (free.Clickable(), free.SceneObject);

        var time = booster.Badge("", Tone.Purple, 58, width: 200).Named("Time").Bottom(4);
        time.Icon(Icons.Infinity, 76).At(-76, 166);
        (booster.goTime, booster.t2dTime) = (time.SceneObject, time.Caption());

        booster.goTick = booster.Icon(Icons.Check, 88).Named("Tick").TopRight(14, 14).PopIn().SceneObject;
        return booster;
    }
}
