namespace Quillary.Templates.UIKit;

/// <summary>The colours of the art, for text and tints that must match it.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Rgb(0x3b2340);
    public static readonly Color Night = Color.Rgb(0x1b1430);
    public static readonly Color Brown = Color.Rgb(0x8a5226);
    public static readonly Color Tan = Color.Rgb(0xa87a48);
    public static readonly Color Cream = Color.Rgb(0xfff3dc);
    public static readonly Color Sunlight = Color.Rgb(0xffe45e);

    extension(Tone tone)
    {
        /// <summary>The colour of the tone's lips and outlines.</summary>
        public Color Dark => Color.Rgb(tone switch
        {
            Tone.Green => 0x1f6419,
            Tone.Blue => 0x1a4590,
            Tone.Red => 0x8a1530,
            Tone.Gold => 0x96480a,
            Tone.Purple => 0x44208a,
            Tone.Grey => 0x4d5168,
            _ => 0x2b1a4a,
        });

        public Color Bright => Color.Rgb(tone switch
        {
            Tone.Green => 0x7ddc3c,
            Tone.Blue => 0x4db4ff,
            Tone.Red => 0xff5d73,
            Tone.Gold => 0xffc93b,
            Tone.Purple => 0xab70f5,
            Tone.Grey => 0xb7bbca,
            _ => 0x6f4aa8,
        });

        /// <summary>The name of a piece's sprite in this tone, such as "button_green".</summary>
        public string Sprite(string piece) => $"{piece}_{tone.ToString().ToLowerInvariant()}";
    }
}
