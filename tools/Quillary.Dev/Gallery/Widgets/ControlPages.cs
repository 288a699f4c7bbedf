/*
 * Puts the framework's interactive widgets on three pages: buttons with bars and fades, recycling
 * lists, and a pager that holds lists. The page methods call SetUp first and then place cards,
 * which the helpers further down fill. SetUp and ActionButton come from WindowStage through the
 * static using. Several controls are wired to each other, so that using one shows its effect on
 * another or in a label.
 */
using Quillary.Framework.Tools;
using Quillary.Framework.Widgets.Bars;
using Quillary.Framework.Widgets.Buttons;
using Quillary.Framework.Widgets.Fades;
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Framework.Widgets.Switches;
using Quillary.Templates.Dialogs;
using Quillary.Templates.UIKit;
using static Quillary.Dev.Gallery.Widgets.WindowStage;

namespace Quillary.Dev.Gallery.Widgets;

/// <summary>The framework's buttons, switches, bars, fades and lists.</summary>
static class ControlPages
{
    [GalleryPage("Widget buttons")]
    static void Buttons(Transform page)
    {
        SetUp(page);
        var buttons = page.Grid(2, 480, 130).Top(290);
        Counted(buttons.Button(null, Tone.Green, 480, 130), "Squash");
        Counted(buttons.Button<SoundButton>(null, Tone.Blue, 480, 130), "Cool-down");
        // Counted returns the button with its own type, so the setting can be assigned straight on
        // to the result. The count in the caption then goes up when the delayed click arrives.
        Counted(buttons.Button(null, Tone.Purple, 480, 130), "Delayed").m_delayDoAction = 0.6f;
        var held = buttons.Button<LongPressScaleButton>(null, Tone.Gold, 480, 130).Captioned("Hold me");
        var holds = 0;
        held.onTriggerLongPressHandler = () => held.Captioned($"Held: {++holds}");
        // The red button's list refers to the gold one, so the gold one has to be made first.
        Counted(buttons.Button(null, Tone.Red, 480, 130), "Leader").FollowList = [held];
        Counted(buttons.Button(null, Tone.Grey, 480, 130), "Disabled").Interactable = false;

        var pause = page.Card(980, 170).Top(660);
        pause.Label("Pause game time", 48, width: 480).Left(300);
        pause.Icon(Icons.Clock, 110).Right(360).Transform.RotateTo(-360, 3).Eased(Ease.Linear).Looped();
        // The scale is static, so switching it to 0 reaches beyond this card. The turning clock
        // beside it gives something to watch when that happens.
        pause.SlideToggle().Right(150).Changed.AddListener(paused => FrameTime.Scale = paused ? 0 : 1);

        Bars(page.Card(980, 380).Top(970));
        Fades(page.Card(980, 480).Top(1440));
    }

    [GalleryPage("Widget lists")]
    static void Lists(Transform page)
    {
        SetUp(page);
        var status = page.Label("", 42, TextStyle.Outlined).Top(70);
        var list = page.Well(980, 1100).Top(680).ScrollArea<ReuseScrollRect>(940, 1070).WithSampleRows(920);
        list.Init();
        // Added before the first Fill, so a scroll event raised by that fill already reaches the
        // label. It compares the number of entries in the data with the few rows that are showing
        // them.
        list.Scrolled.AddListener(_ => status.Text = $"{list.Data!.m_list.Count:N0} entries on {list.ShowItems.Count} rows");
        Fill(list, 10_000);

        var actions = page.Row(20).Top(1330);
        // Entries are numbered from 0 in the order they are added, so index 5000 is the entry that
        // carries the number 5000.
        ActionButton(actions, "To 5,000", () => list.ScrollToIndex(5000, 1), Tone.Green, 310);
        ActionButton(actions, "Fill 5", () => Fill(list, 5), width: 310);
        ActionButton(actions, "Fill 10,000", () => Fill(list, 10_000), width: 310);

        var strip = page.Well(980, 170).Bottom(210).ScrollArea<ReuseScrollRect>(940, 150, horizontal: true).WithSampleRows(280);
        strip.With<RsrAutoFill_demo>();
    }

    [GalleryPage("Widget pager")]
    static void Pager(Transform page)
    {
        SetUp(page);
        var status = page.Label("Drag sideways, or pull a list past its ends", 42, TextStyle.Outlined).Top(70);
        var pager = page.Well(1020, 1560).Top(920).ScrollArea<MyScrollRect>(980, 1520, horizontal: true);
        // Three columns of 700 each. The view is 980 wide, so there is always part of the content
        // to drag in from the side.
        pager.Content.Width = 2100;
        Tone[] tones = [Tone.Green, Tone.Blue, Tone.Purple];
        for (var column = 0; column < 3; column++)
        {
            // The three lists hold the same rows; their colours tell which one is in view.
            pager.Content.Plate(690, 1520, tones[column].Bright.WithAlpha(0.45f), 28).Left(345 + 700 * column);
            // Both offsets are middles: 345 is half of the plate's 690 and 350 centres the 680
            // wide list, which spans 10 to 690 in the first column. Adding 700 for each column
            // leaves a gap of 10 between plates.
            var list = pager.Content.ScrollArea<ReuseScrollRect>(680, 1520).Left(350 + 700 * column).WithSampleRows(660);
            (list.OpenAutoSendScrollEvent, list.OpenMinDisLimit) = (true, true);
            list.With<RsrAutoFill_demo>();
            var listener = list.With<ScrollRectListener>();
            (listener.ScrollOnTopConfig, listener.ScrollOnBottomConfig) = (Pull("top"), Pull("bottom"));
        }

        // One configuration for each end of a list. The lists share the status label, which names
        // the end that was pulled but not the list.
        ScrollRectListenerConfig Pull(string end) => new() { enable = true, height = 60, triggerHandler = () => status.Text = $"Pulled past the {end}" };
    }

    /// <summary>
    /// Each call has its own clicks variable, held by the listener, so buttons count separately.
    /// The first click changes "Squash" to "Squash: 1".
    /// </summary>
    static T Counted<T>(T button, string caption) where T : Button
    {
        var clicks = 0;
        button.Captioned(caption).Clicked.AddListener(() => button.Captioned($"{caption}: {++clicks}"));
        return button;
    }

    /// <summary>
    /// The track serves as the toggle's click area and as the graphic that changes colour. The
    /// display gets its toggle, graphic, knob and colours before ChangeDisplay is bound, so it is
    /// complete by the time a change reaches it.
    /// </summary>
    static Toggle SlidingSwitch(SceneNode parent)
    {
        var track = parent.Plate(170, 84, Color.White, 42).Blocking();
        var toggle = track.With<Toggle>();
        var display = toggle.With<ToggleDisplay>();
        (display.toggle, display.graphic, display.rect_flag) = (toggle, track, track.Picture("toggle_knob").At(42, 0).Transform);
        (display.color_on, display.color_disable) = (Tone.Green.Bright, Palette.Tan);
        toggle.Changed.Bind(display.ChangeDisplay);
        toggle.With<ClickSoundExtra>();
        toggle.With<SwitchToggleAutoFill_demo>();
        return toggle;
    }

    /// <summary>
    /// The list and the row template are hidden: one is there to be opened, the other to be copied.
    /// The card is 520 tall and centred 265 below the bottom edge, so its top is 5 units under the
    /// box. The fill component goes on last, once caption, list and template are set.
    /// </summary>
    static Dropdown Choices(SceneNode parent)
    {
        var dropdown = parent.Well(420, 100).Blocking().With<Dropdown>();
        var list = dropdown.Card(420, 520).Bottom(-265).Hidden();
        (dropdown.Caption, dropdown.List) = (dropdown.Label(""), list.SceneObject);
        dropdown.RowTemplate = list.Column(0).Node("Choice", 380, 92).Clickable().Hidden();
        dropdown.RowTemplate.Label("");
        dropdown.With<DropDownAutoFill_demo>();
        return dropdown;
    }

    /// <summary>
    /// The slider has no animation of its own. It takes the bar's amount at the start, 0.4, and
    /// then copies it on each update of the fill tween, so both move together. The front strip is
    /// pivoted on its left, which makes it grow from that side.
    /// </summary>
    static void Bars(SceneNode card)
    {
        var bar = card.Bar(860, amount: 0.4f).Top(80);
        var slider = card.Strip("bar_track", 860, 56).Top(160).Node<SliceSlider>(848, 44);
        slider.m_frontRect = slider.Strip("bar_gold", 848, 44).Pivoted(Alignment.Left).Left(0).Transform;
        slider.Value = bar.FillAmount;
        SlidingSwitch(card).BottomLeft(150, 100).Changed.AddListener(
            full => bar.DOFillAmount(full ? 1 : 0.01f, 0.8f).OnUpdate(() => slider.Value = bar.FillAmount));
        Choices(card).BottomRight(270, 100);
    }

    /// <summary>
    /// Compares two reaches of a fade on matching panels: one component fades the panel as a whole,
    /// the other only its particles. The target is picked when clicked, from the current alpha, so
    /// a click at 0.7 in the middle of a fade goes to 0 and one at 0.3 goes to 1.
    /// </summary>
    static void Fades(SceneNode card)
    {
        var whole = Sparkling(card, -240).With<UIFadeComp>();
        var sparks = Sparkling(card, 240).With<ParticleAlphaController>();
        ActionButton(card, "Fade all", () => whole.DoFade(whole.Alpha > 0.5f ? 0 : 1, 0.6f)).Bottom(100, -240);
        ActionButton(card, "Fade sparks", () => ParticleAlphaController.DOFade(sparks, sparks.Alpha > 0.5f ? 0 : 1, 0.6f)).Bottom(100, 240);
    }

    /// <summary>
    /// Returns the well and not the icon or sparkles, so the component the caller adds sits above
    /// both of them.
    /// </summary>
    static Image Sparkling(SceneNode card, float x)
    {
        var well = card.Well(420, 250, dark: true).Top(160, x);
        well.Icon(Icons.Trophy, 170);
        well.Sparkles(340, 190);
        return well;
    }

    /// <summary>
    /// Clears first, so a second fill replaces the entries and does not add to them. Refresh runs
    /// once after the loop, which matters with 10,000 entries. A count of 0 leaves the list empty.
    /// </summary>
    static void Fill(ReuseScrollRect list, int count)
    {
        list.ClearAll();
        for (var number = 0; number < count; number++) list.AppendItem("Item", number);
        list.Refresh();
    }
}
