namespace Quillary.Templates.UIKit;

/// <summary>Pieces that show a title, an amount or a state. Each has a caption, unless it says otherwise.</summary>
public static class Indicators
{
    extension(SceneNode parent)
    {
        public Image Ribbon(string? key, Tone tone = Tone.Red, float width = 760, float height = 176)
        {
            var ribbon = parent.Strip(tone.Sprite("ribbon"), width, height).Named("Ribbon");
            ribbon.AddCaption("", height * 0.41f, TextStyle.On(tone)).Stretched(height * 0.62f, height * 0.08f, height * 0.62f, height * 0.3f).Localized(key);
            return ribbon;
        }

        /// <summary>A bar whose "Fill" grows with a round end.</summary>
        public CustomProgressBar Bar(float width, Tone tone = Tone.Green, float height = 56, float amount = 0)
        {
            var (inset, thickness) = (height * 0.11f, height * 0.78f);
            var bar = Track(parent, width, height).With<CustomProgressBar>();
            bar.totalWidth = width - 2 * inset;
            bar.mask = bar.Node("Mask", 0, thickness).Pivoted(Alignment.Left).Left(inset).Behind();

            // The fill is never shorter than it is thick, which keeps its ends round. A clip that opens several
            // times as fast as the mask hides that stub on an empty bar.
            const float clipSpeed = 8;
            var clip = bar.mask.Group("Clip").With<RectClip>();
            clip.Transform.AnchorMax = new(clipSpeed, 1);
            var fill = clip.Strip(tone.Sprite("bar"), thickness, thickness).Named("Fill").Stretched(0, 0, -thickness, 0);
            fill.Transform.AnchorMax = new((1 - thickness / bar.totalWidth) / clipSpeed, 1);
            bar.FillAmount = amount;
            return bar;
        }

        /// <summary>A bar for code that sets the fill amount of an image: the part "Fill".</summary>
        public Image ImageBar(float width, Tone tone = Tone.Green, float height = 56, float amount = 0)
        {
            var track = Track(parent, width, height);
            track.Strip(tone.Sprite("bar"), width, height * 0.78f).Named("Fill").Stretched(height * 0.11f).Behind().FillAmount = amount;
            return track;
        }

        /// <summary>A count or a short word in a white ring; round unless it is given a width.</summary>
        public Image Badge(string text, Tone tone = Tone.Red, float size = 72, float? width = null)
        {
            var badge = parent.Strip(tone.Sprite("badge"), width ?? size * 0.94f, size).Named("Badge");
            badge.AddCaption(text, size * 0.54f, TextStyle.On(tone)).Stretched(size * 0.1f, 0, size * 0.1f, size * 0.06f);
            return badge;
        }

        /// <summary>The mark that something waits, on the parent's upper right corner. It has no caption.</summary>
        public Image RedDot(float size = 52) => parent.Picture("red_dot", size, size).TopRight(size * 0.25f, size * 0.25f).Floating().Pulse(0.08f);

        /// <summary>A small red banner, for "Popular" and the like.</summary>
        public Image Tag(string? key, float width = 240, float height = 72)
        {
            var tag = parent.Strip("tag", width, height);
            tag.AddCaption("", height * 0.48f, TextStyle.On(Tone.Red)).Stretched(height * 0.2f, 0, height * 0.4f, height * 0.06f).Localized(key);
            return tag;
        }

        /// <summary>A tilted rosette, for discounts.</summary>
        public Image Sticker(string text, float size = 180)
        {
            var sticker = parent.Picture("sticker", size, size).Turned(12);
            sticker.AddCaption(text, size * 0.28f, TextStyle.On(Tone.Red)).Stretched(size * 0.15f);
            return sticker;
        }

        /// <summary>A dark pill with an icon on its left end. With <paramref name="plus"/> the picture "Plus" sits on its right end.</summary>
        public Image Counter(string icon, string text = "0", float width = 260, float height = 76, bool plus = false)
        {
            var pill = parent.Strip("pill", width, height).Named("Counter");
            pill.AddCaption(text, height * 0.56f, TextStyle.Outlined).Stretched(height * 0.95f, 0, height * (plus ? 0.8f : 0.3f), 0);
            pill.Icon(icon, height * 1.25f).Left(height * 0.34f);
            if (plus)
            {
                var sign = pill.Picture(Tone.Green.Sprite("round"), height * 0.95f, height * 0.95f).Named("Plus").Right(height * 0.34f, -height * 0.02f);
                sign.Icon(Icons.Plus, height * 0.58f).At(0, height * 0.05f);
            }
            return pill;
        }

        /// <summary>A counter for the time that is left.</summary>
        public Image Countdown(float width = 260, float height = 62) => parent.Counter(Icons.Clock, "", width, height).Named("Countdown");

        /// <summary>An item's icon with its amount across the bottom; put it on a card to make a tile.</summary>
        public Transform ItemSlot(string icon, string amount = "", float size = 150)
        {
            var slot = parent.Node("Item", size, size);
            slot.Icon(icon, size * 0.82f).At(0, size * 0.07f);
            slot.AddCaption(amount, size * 0.29f, TextStyle.Outlined).Sized(size * 1.1f, size * 0.36f).Bottom(size * 0.13f);
            return slot;
        }

        /// <summary>The dark plate of a passing message.</summary>
        public Image Toast(float width = 860, float height = 150)
        {
            var toast = parent.Picture("toast", width, height);
            toast.AddCaption("", 46, TextStyle.Light).Stretched(40, 16, 40, 16).Wrapped();
            return toast;
        }
    }

    static Image Track(SceneNode parent, float width, float height)
    {
        var track = parent.Strip("bar_track", width, height).Named("Bar");
        track.AddCaption("", height * 0.64f, TextStyle.Outlined).Stretched(height * 0.3f, 0, height * 0.3f, 0);
        return track;
    }
}
