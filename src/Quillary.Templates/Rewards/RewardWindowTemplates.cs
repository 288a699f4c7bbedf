/*
 * Builds the reward backdrop and the plain and chest entrances, filling in the fields through
 * which each window drives its parts. Groups made hidden carry flourishes that play when they are
 * shown, so the window sets the timing by revealing them. Both entrances share Heading for the
 * texts and Slots for the item template and the prepared arrangements, one for each number of
 * stacks.
 */
using Quillary.Framework.Mathematics.Curves;
using Quillary.Game.Rewards;
using Quillary.Game.Rewards.Flights;

namespace Quillary.Templates.Rewards;

/// <summary>The reward window and its two entrances.</summary>
static class RewardWindowTemplates
{
    const float ItemSize = 250;

    /// <summary>Enough for one stack of every item there is.</summary>
    const int MostStacks = 16;

    const string CollectKey = "reward_collect";

    [Asset(Window_Reward.TemplatePath)]
    static SceneObject Backdrop() => Kit.Window<Window_Reward>((window, root) =>
    {
        window.img_bg = root.Dim().Blocking();
        var light = root.Node("Light").FadeIn();
        light.Glow(1700, Tone.Purple.Bright.WithAlpha(0.55f));
        light.Sparkles(960, 1100);
        window.obj_light = light.SceneObject;
        window.topCtrl = root.CurrencyBar();
    });

    [Asset(Window_Reward_Enter_Normal.TemplatePath)]
    static SceneObject PlainEntrance() => Kit.Window<Window_Reward_Enter_Normal>((window, root) =>
    {
        var main = root.Group("Main");

        // Made before the heading, slots and buttons so that it is drawn behind them. Its rays,
        // glow and bursts start together once this group is shown.
        var light = main.Node("Light").At(0, 10).Hidden();
        light.Node("Rays").PopIn().Rays(1150, Tone.Gold.Bright.WithAlpha(0.55f));
        light.Glow(760, Palette.Sunlight.WithAlpha(0.7f)).FadeIn();
        light.StarBurst(delay: 0.25f);
        light.Confetti(delay: 0.25f);
        window.obj_ani_1 = light.SceneObject;

        window.obj_ani_0 = Heading(window, main).Hidden().SceneObject;
        Slots(window, main.Node("Slots").At(0, 10), areaHeight: 820);

        var buttons = main.Node("Buttons").At(0, -590).Hidden().PopIn();
        window.btn_collect = buttons.Button(CollectKey).Gleam().Pulse();
        window.obj_ani_2 = buttons.SceneObject;
        window.mainGroup = main.With<CanvasGroup>();
    });

    [Asset(Window_Reward_Enter_TreasureChest.TemplatePath)]
    static SceneObject ChestEntrance() => Kit.Window<Window_Reward_Enter_TreasureChest>((window, root) =>
    {
        // The light, the path's end and the mouth are all placed from this height, so moving the
        // chest means changing it alone.
        const float chestY = -300;
        var main = root.Group("Main");

        var light = main.Node("Light").At(0, chestY + 40).Hidden();
        light.Node("Rays").PopIn().Rays(1250, Tone.Gold.Bright.WithAlpha(0.55f));
        light.Glow(760, Palette.Sunlight.WithAlpha(0.7f));
        light.StarBurst().Scaled(1.5f);
        light.Confetti();
        window.obj_ani_0 = light.SceneObject;

        Heading(window, main);
        // The path starts below the chest's place at a tenth of full scale and ends at full scale
        // on it. Both ends must exist before the curve's Init takes them.
        window.rect_start = main.Node("Start").At(0, -760).Scaled(0.1f);
        window.rect_end = main.Node("End").At(0, chestY);
        window.rect_open_start = main.Node("Mouth").At(0, chestY + 40);
        var leap = main.Node<CurveUI_Bezier>();
        leap.Init(window.rect_start, window.rect_end);
        leap.ctrl_0_upRatio = 0.3f;
        window.curvel = leap;
        window.disPackage = main.Package(470, clickable: false);
        window.rect_treasureChest = window.disPackage.Transform;

        // Made after the package, so items are drawn in front of it; its own CanvasGroup lets the
        // slots fade apart from the rest of the window.
        window.slotGroup = main.Node("Slots").At(0, 195).With<CanvasGroup>();
        Slots(window, window.slotGroup.Transform, areaHeight: 520);

        var buttons = main.Node("Buttons").At(0, -650).Hidden().PopIn(0.25f);
        var row = buttons.Row(30);
        window.btn_collect = row.Button(CollectKey, Tone.Green, 420, 150).Pulse();
        window.btn_doubleCollect = row.Button("reward_collect_double", Tone.Gold, 520, 150).WithAd().Gleam();
        window.obj_ani_1 = buttons.SceneObject;
        window.mainGroup = main.With<CanvasGroup>();
    });

    /// <summary>
    /// Fills in the title and description fields, and returns the node so that the caller can
    /// choose: the plain entrance hides it until its turn, the chest entrance leaves it showing.
    /// </summary>
    static Transform Heading(Window_Reward_Enter window, Transform main)
    {
        var heading = main.Node("Heading").At(0, 640);
        window.text_title = heading.Ribbon(null, Tone.Red, 860, 190).PopIn().Caption();
        window.text_desc = heading.Paragraph(null, 900, 100, 42, TextStyle.Outlined).At(0, -144).FadeIn(0.2f);
        return heading;
    }

    static void Slots(Window_Reward_Enter window, Transform area, float areaHeight)
    {
        window.itemTemplate = area.ItemView<FlyItem>(ItemSize).Hidden().SceneObject;
        // Entry n - 1 holds the places for n stacks, so five stacks use index 4. More than
        // MostStacks has no entry.
        window.recordList = [.. Enumerable.Range(1, MostStacks).Select(count => Layout(area, count, areaHeight))];
    }

    /// <summary>Centred rows of nearly equal length, as many as let the items be largest.</summary>
    static ItemPosRecord Layout(Transform area, int count, float areaHeight)
    {
        const float areaWidth = 960;
        const float cell = ItemSize * 1.12f;

        // Needs a count of at least 1. On a tie MaxBy keeps the first, so the fewest rows win: two
        // items fit at 1.1 in one row or two, and get one. Five items in a height of 820 score
        // 0.69, 1.1 and 0.98 for one, two and three rows, so two are used.
        var rows = Enumerable.Range(1, count).MaxBy(ScaleWith);
        var scale = ScaleWith(rows);
        var layout = area.Node($"For{count}");
        var slots = new List<Transform>();
        for (var row = 0; row < rows; row++)
        {
            // The remainder goes to the top rows, one each: five items in two rows give three,
            // then two.
            var inRow = count / rows + (row < count % rows ? 1 : 0);
            for (var column = 0; column < inRow; column++)
            {
                // Centres each row on its own length, with y falling from the top row. For those
                // five the step is 280 * 1.1 = 308, so the top row lies at x -308, 0 and 308, y
                // 154, and the lower at x -154 and 154, y -154.
                var place = new Vector2(column - (inRow - 1) / 2f, (rows - 1) / 2f - row) * cell * scale;
                slots.Add(layout.Node("Slot").At(place.X, place.Y).Scaled(scale));
            }
        }
        return new(slots);

        // The tighter of width per column and height per row decides, capped at 1.1, or 1.5 for a
        // lone item. The cast to float matters: integer division would drop the fraction before
        // Ceiling and count a column too few.
        float ScaleWith(int rows) =>
            MathF.Min(count == 1 ? 1.5f : 1.1f, MathF.Min(areaWidth / MathF.Ceiling(count / (float)rows), areaHeight / rows) / cell);
    }
}
