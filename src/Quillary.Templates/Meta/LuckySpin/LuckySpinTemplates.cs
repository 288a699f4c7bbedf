/*
 * Builds the lucky spin's dialog and the burst for a won field. LuckySpinWindow sets up the wheel,
 * adds one Field for each of the window's FieldCount places, puts the hub's rig in the middle and
 * gives the spin button four faces through Look. Field in turn calls Plate for its three coloured
 * backgrounds. The finished parts are stored in fields of the window and of each
 * LuckySpinItemComp, so the running window can switch them without searching the tree.
 */
using Quillary.Framework.Skeletons;
using Quillary.Game.Meta.LuckySpin;
using Quillary.Game.Widgets;

namespace Quillary.Templates.Meta.LuckySpin;

/// <summary>The lucky spin's window: a fairground wheel of prizes on its booth, a count-down and the spin button.</summary>
public static class LuckySpinTemplates
{
    const float WheelSize = 820;
    /// <summary>
    /// A field reaches 262 + 88 = 350 from the wheel's centre, and its larger light about 368, both
    /// inside the wheel's radius of 410.
    /// </summary>
    const float FieldRadius = 262;
    const float FieldSize = 176;

    [Asset(Window_LuckySpin.TemplatePath)]
    static SceneObject LuckySpinWindow() => Kit.Dialog<Window_LuckySpin>("lucky_spin_title", height: 1550, (window, body) =>
    {
        // Low enough that the title stays clear of the currency bar that a paid prize flies to.
        body.Panel.At(0, -55);
        window.btn_close = body.CloseButton();
        window.countDownComp = body.TimeLeft(320, 66).Top(44);

        body.Picture("spin_stand", 660, 320).Top(965);
        // Bulbs, fields and hub are children of the wheel and use coordinates from its centre; the
        // pointer hangs on the body instead.
        var wheel = body.Node("Wheel", WheelSize, WheelSize).Top(520);
        wheel.Picture("spin_wheel", WheelSize, WheelSize);
        // The rim's bulbs blink by halves: a fairground's chase.
        wheel.Picture("spin_wheel_bulbs", WheelSize, WheelSize).Named("Bulbs").Playing(new MotionClip("chase", 1).Looping().On("").Alpha((0, 1), (0.5f, 1), (0.51f, 0.15f), (1, 0.15f)));
        // This copy is turned by 5.625 degrees and has the opposite alpha keys, so one set is
        // bright while the other is dim. Both clips must keep the same length of one second, or
        // the halves drift out of step.
        wheel.Picture("spin_wheel_bulbs", WheelSize, WheelSize).Named("BulbsOffBeat").Turned(360f / 64).Playing(new MotionClip("chase", 1).Looping().On("").Alpha((0, 0.15f), (0.5f, 0.15f), (0.51f, 1), (1, 1)));

        for (var i = 0; i < Window_LuckySpin.FieldCount; i++)
        {
            // Clockwise from the top.
            var angle = MathF.PI / 2 - i * 2 * MathF.PI / Window_LuckySpin.FieldCount;
            // Field 0 has the angle of 90 degrees and lands at (0, 262); a quarter of the way
            // round the angle is 0 and the place is (262, 0). The list's order is therefore the
            // clockwise order on the wheel.
            window.itemList.Add(Field(wheel, i, FieldRadius * MathF.Cos(angle), FieldRadius * MathF.Sin(angle)));
        }

        var hub = wheel.Node("Hub").At(0, 0).Scaled(0.95f);
        hub.SceneObject.AddComponent(new UISkeleton(LuckySpinRig.Build(), Window_LuckySpin.IdleClip));
        window.cSkeletonPlayer = hub.With<CSkeletonPlayer>();
        body.Picture("spin_pointer", 120, 152).Top(150).Sway(3, 1.6f);

        body.Paragraph("lucky_spin_desc", 760, 70, 40).Top(1170);

        // The button gets no caption of its own because each of the four faces below brings one.
        window.btn = body.Button<GrayBgBtn>(null, Tone.Green, 560).Bottom(85).Pulse(0.03f);
        window.freeObj = Look(window.btn, "Free").SceneObject;
        window.freeObj.Transform.Label("", 62, TextStyle.On(Tone.Green), 480).Localized("lucky_spin_free");

        var ad = Look(window.btn, "Ad");
        window.adObj = ad.SceneObject;
        ad.Icon(Icons.Ad, 92).Left(70, 8);
        ad.Label("", 62, TextStyle.On(Tone.Green), 340).Localized("lucky_spin_ad").At(50, 8);

        var iap = Look(window.btn, "Iap");
        window.iapObj = iap.SceneObject;
        // Kept as a field because the price is set from outside; the other faces take their words
        // from text keys.
        window.priceTxt = iap.Label("0.00", 62, TextStyle.On(Tone.Green), 480).At(0, 8);

        var done = Look(window.btn, "Done");
        window.doneObj = done.SceneObject;
        done.Label("", 52, TextStyle.On(Tone.Grey), 480).Localized("lucky_spin_done").At(0, 8);
    });

    /// <summary>
    /// Fills the button, so all faces share one area and can be swapped by switching their objects
    /// on and off.
    /// </summary>
    static Transform Look(SceneNode button, string name) => button.Node(name).Stretched();

    static LuckySpinItemComp Field(Transform wheel, int index, float x, float y)
    {
        var field = wheel.Node($"Field{index}", FieldSize, FieldSize).At(x, y).With<LuckySpinItemComp>();
        // Added before the content, so it lies behind it; at 1.2 times the field's size it shows
        // as a rim of about 18 on each side.
        field.selectObj = field.Picture("spin_field_light", FieldSize * 1.2f, FieldSize * 1.2f).Named("Light").Pulse(0.06f, 0.5f).SceneObject;

        var content = field.Group("Content");
        field.content = content.SceneObject;
        (field.bg_b, field.txt_b) = Plate(content, "blue");
        (field.bg_y, field.txt_y) = Plate(content, "yellow");
        (field.bg_r, field.txt_r) = Plate(content, "red");

        var prop = content.Node("Prop", FieldSize, FieldSize).With<LuckySpinPropComp>();
        prop.imageLoadSprite = prop.Node("Icon", 104, 104).At(0, 14).With<ImageLoadSpriteComp>();
        // Same size and place as the count in Plate, so the number does not shift between a prop
        // and a plain plate.
        prop.txt_count = prop.Label("", 40, TextStyle.Outlined, 150).Named("Count").At(0, -52);
        field.propComp = prop;

        field.gotObj = field.Picture("spin_field_got", FieldSize * 0.86f, FieldSize * 0.86f).Named("Got").SceneObject;
        return field;
    }

    static (SceneObject Plate, Label Count) Plate(Transform content, string colour)
    {
        var plate = content.Picture($"spin_field_{colour}", FieldSize, FieldSize).Named(colour);
        var count = plate.Label("", 40, TextStyle.Outlined, 150).Named("Count").At(0, -52);
        // Moving each new plate to the front of the child list reverses the order of the calls:
        // after blue, yellow and red the children are red, yellow, blue. The prop is added later
        // and stays above them.
        plate.Transform.SetAsFirstSibling();
        return (plate.SceneObject, count);
    }

    /// <summary>The burst on the won field: a ring, a spray of stars and confetti.</summary>
    [Asset(Window_LuckySpin.RewardEffect)]
    static SceneObject RewardBurst()
    {
        // The confetti lives longest, up to 1.1 seconds, which matches the time the hub's rays are
        // shown in LuckySpinRig's celebration.
        var effect = new SceneObject(Window_LuckySpin.RewardEffect) { Layer = Layers.UI };
        effect.Transform.Particles(Sprays.Ring with { Size = 320, Life = 0.45f, Color = Palette.Sunlight });
        effect.Transform.Particles(Sprays.Stars with { Burst = 14, Speed = (280, 640), Life = (0.4f, 0.8f), Size = (26, 50) });
        effect.Transform.Particles(Sprays.Confetti(Tone.Gold) with { Burst = 18, Speed = (200, 520), Life = (0.6f, 1.1f) });
        return effect;
    }
}
