namespace Quillary.Templates.UIKit;

/// <summary>
/// Buttons that squash and click. The generic forms take another button class; a <see cref="GrayBgBtn"/> comes with
/// its grey face. Faces and captions are in proportion to the height given here.
/// </summary>
public static class Buttons
{
    // The lip takes the bottom of the art, so the middle of the face lies this share of the height above the centre.
    const float FaceRise = 0.055f;

    extension(SceneNode parent)
    {
        /// <summary>A wide button with a text of the language table; without a key the game fills its caption in.</summary>
        public ScaleButton Button(string? key, Tone tone = Tone.Green, float width = 480, float height = 160) =>
            parent.Button<ScaleButton>(key, tone, width, height);

        public T Button<T>(string? key, Tone tone = Tone.Green, float width = 480, float height = 160) where T : Button, new()
        {
            var button = Blank<T>(parent, key ?? "Button", "button", tone, width, height);
            var style = button is GrayBgBtn ? TextStyle.Outlined : TextStyle.On(tone);
            var caption = button.AddCaption("", height * 0.42f, style).Localized(key);
            caption.Stretched(height * 0.2f, height * 0.1f, height * 0.2f, height * (0.1f + 2 * FaceRise));
            if (button is GrayBgBtn greyable) greyable.btnTxts.Add(caption.With<LocalizationAgent>());
            return button;
        }

        public ScaleButton SquareButton(string icon, Tone tone = Tone.Blue, float size = 130) => parent.SquareButton<ScaleButton>(icon, tone, size);

        public T SquareButton<T>(string icon, Tone tone = Tone.Blue, float size = 130) where T : Button, new() =>
            WithEmblem(Blank<T>(parent, icon, "square", tone, size, size), icon, size * 0.66f);

        public ScaleButton RoundButton(string icon, Tone tone = Tone.Blue, float size = 110) => parent.RoundButton<ScaleButton>(icon, tone, size);

        public T RoundButton<T>(string icon, Tone tone = Tone.Blue, float size = 110) where T : Button, new() =>
            WithEmblem(Blank<T>(parent, icon, "round", tone, size, size), icon, size * 0.6f);

        /// <summary>The red cross, in the parent's centre. A dialog's body places its own.</summary>
        public ScaleButton CrossButton() => parent.Picture("close").Named("Close").Clickable();

        /// <summary>A text that is clicked, for small print such as "No thanks".</summary>
        public ScaleButton LinkButton(string key, TextStyle? style = null, float width = 340, float size = 40)
        {
            var button = parent.Node(key, width, size * 2).Clickable();
            button.AddCaption("", size, style ?? new TextStyle(Color.Rgb(0x2f7fe8))).Stretched().Localized(key);
            return button;
        }

        /// <summary>A setting's button: green while on, grey and struck through while off.</summary>
        public GrayBgBtn Switch(string icon, float size = 170)
        {
            var button = parent.SquareButton<GrayBgBtn>(icon, Tone.Green, size);
            var off = button.grayBg!.Transform;
            off.SetAsLastSibling();
            off.Icon(icon, size * 0.66f).At(0, size * FaceRise);
            off.Picture("slash", size * 0.74f, size * 0.74f).At(0, size * FaceRise);
            return button;
        }

        /// <summary>A tab whose looks are "On" and "Off", each with a caption; show one and hide the other. It stands on the top edge of a board.</summary>
        public ScaleButton Tab(string key, float width = 340, float height = 110, bool selected = false)
        {
            var tab = parent.Node(key, width, height).Clickable();
            foreach (var (name, sprite, tone, shown) in new[] { ("Off", "tab_off", Tone.Blue, !selected), ("On", "tab_on", Tone.Gold, selected) })
            {
                var look = tab.Strip(sprite, width, height).Named(name).Stretched();
                look.AddCaption("", height * 0.42f, TextStyle.On(tone)).Stretched(24, 10, 24, 6).Localized(key);
                look.SceneObject.SetActive(shown);
            }
            return tab;
        }
    }

    extension(SceneNode node)
    {
        /// <summary>Makes a button of any node, over its whole rectangle.</summary>
        public ScaleButton Clickable() => node.Clickable<ScaleButton>();

        public T Clickable<T>() where T : Button, new() => node.HitArea().With<T>();

        /// <summary>Makes the node's rectangle catch the pointer, through an invisible picture if it shows none.</summary>
        public Graphic HitArea() => (node.GetComponent<Graphic>() ?? node.With<Image>().Tinted(Color.Clear)).Blocking();
    }

    extension<T>(T button) where T : Button
    {
        /// <summary>Puts an icon at the left of a wide button's caption.</summary>
        public T WithIcon(string icon)
        {
            var height = button.Transform.Height;
            button.Icon(icon, height * 0.6f).Left(height * 0.5f, height * FaceRise);
            button.Caption().Transform.OffsetMin += new Vector2(height * 0.64f, 0);
            return button;
        }

        /// <summary>Marks a wide button as paid for by watching an advertisement.</summary>
        public T WithAd() => button.WithIcon(Icons.Ad);

        /// <summary>Puts an icon and the label "Price" at the right of a wide button's caption.</summary>
        public T WithPrice(string amount = "0", string icon = Icons.Coin)
        {
            var (height, caption) = (button.Transform.Height, button.Caption());
            var style = new TextStyle(Color.White, caption.OutlineColor);
            button.Icon(icon, height * 0.46f).Named("PriceIcon").Right(height * 1.26f, height * FaceRise);
            button.Label(amount, height * 0.36f, style, height * 0.84f).Named("Price").Aligned(Alignment.Left).Right(height * 1.02f, height * FaceRise);
            caption.Transform.OffsetMax -= new Vector2(height * 1.32f, 0);
            return button;
        }

        /// <summary>The label that <see cref="WithPrice"/> added.</summary>
        public CTextUI Price() => button.Part<CTextUI>("Price");
    }

    static T Blank<T>(SceneNode parent, string name, string shape, Tone tone, float width, float height) where T : Button, new()
    {
        var button = parent.Node(name, width, height).Clickable<T>();
        var face = button.Strip(tone.Sprite(shape), width, height).Named("Face").Stretched();
        if (button is GrayBgBtn greyable)
        {
            greyable.normalBg = face.SceneObject;
            greyable.grayBg = button.Strip(Tone.Grey.Sprite(shape), width, height).Named("GreyFace").Stretched().Hidden().SceneObject;
        }
        return button;
    }

    static T WithEmblem<T>(T button, string icon, float size) where T : Button
    {
        button.Icon(icon, size).At(0, button.Transform.Height * FaceRise);
        return button;
    }
}
