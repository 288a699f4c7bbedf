/*
 * Builds toggles and a text field by creating the visible parts first and then handing them to the
 * component that is returned. The pictures used here start out ignoring the pointer, so each
 * control makes its own root catch it.
 */
namespace Quillary.Templates.UIKit;

/// <summary>Controls that hold a value of their own.</summary>
public static class Inputs
{
    extension(SceneNode parent)
    {
        /// <summary>A knob that slides between off and on.</summary>
        public Toggle SlideToggle()
        {
            var toggle = parent.Node("Toggle", 170, 84).HitArea().With<Toggle>();
            // Both sides lie on the same spot and only the on side starts hidden, so a new toggle
            // shows off.
            toggle.OffLook = Side(toggle, "toggle_off", -42).SceneObject;
            toggle.OnLook = Side(toggle, "toggle_on", 42).Hidden().SceneObject;
            toggle.With<ClickSoundExtra>();
            return toggle;
        }

        public Toggle Checkbox()
        {
            var toggle = parent.Picture("checkbox").Blocking().With<Toggle>();
            // There is no off look: the empty box stays visible and the tick appears over it.
            toggle.OnLook = toggle.Icon(Icons.Check, 92).At(6, 8).Hidden().PopIn().SceneObject;
            toggle.With<ClickSoundExtra>();
            return toggle;
        }

        /// <summary>One line that the player types. With a limit, a count under its right end tells when the limit is reached.</summary>
        public TextField TextBox(float width, string? placeholderKey = null, float height = 110, int limit = 0)
        {
            var field = parent.Well(width, height).Blocking().With<TextField>();
            // Without a key the placeholder keeps its empty text.
            field.Placeholder = field.Label("", height * 0.4f, TextStyle.Note).Stretched(30, 8, 30, 8).Localized(placeholderKey).SceneObject;
            // Typed tags must show as plain characters, not restyle the text.
            field.Label = field.Label("", height * 0.46f).Stretched(30, 8, 30, 8).Verbatim();
            (field.CharacterLimit, field.SelectionColor) = (limit, Tone.Blue.Bright.WithAlpha(0.55f));
            // A limit of 0 is still stored in the field, but no note is built.
            if (limit > 0)
            {
                var size = height * 0.3f;
                // The text can be fixed because the note is for the moment the limit is reached: a
                // limit of 20 gives "20/20".
                var note = field.Label($"{limit}/{limit}", size, TextStyle.Alert, 160).Named("Limit").Verbatim().Aligned(Alignment.Right);
                note.BottomRight(14, -size * 0.65f - 4).Hidden().Playing(new MotionClip("enter")
                    .Scale((0, 1.45f), (0.25f, 1, Ease.OutBack)).Angle((0, 0), (0.05f, 7), (0.12f, -7), (0.19f, 4), (0.25f, 0)));
                field.LimitNote = note.SceneObject;
            }
            return field;
        }
    }

    static Image Side(Toggle toggle, string track, float knobX)
    {
        var side = toggle.Picture(track);
        // The clip starts the knob at the other side's place and ends at its own: with knobX 42
        // the offset runs from -84 to 0, so the knob travels from -42 to 42 in 0.12 seconds.
        side.Picture("toggle_knob").At(knobX, 0).Playing(new MotionClip("slide").X((0, -2 * knobX), (0.12f, 0, Ease.OutCubic)));
        return side;
    }
}
