namespace Quillary.Templates.UIKit;

/// <summary>
/// Text. Every label shrinks to fit its width; without a width it takes most of its parent's,
/// or in a row as much as its text needs.
/// </summary>
public static class Labels
{
    extension(SceneNode parent)
    {
        /// <summary>One line shown as it stands: a number, a name, or a sample that the game replaces.</summary>
        public CTextUI Label(string text, float size = 48, TextStyle? style = null, float? width = null)
        {
            var label = parent.Node("Label", width ?? parent.Transform.Width * 0.9f, size * 1.3f).With<CTextUI>();
            if (width is null && parent.GetComponent<StackLayout>() is { Vertical: false }) label.With<ContentFitter>().FitWidth = true;
            label.Text = text;
            (style ?? TextStyle.Body).ApplyTo(label, size);
            return label;
        }

        /// <summary>One line of the language table.</summary>
        public CTextUI Text(string key, float size = 48, TextStyle? style = null, float? width = null) =>
            parent.Label("", size, style, width).Localized(key);

        /// <summary>Wrapped text of the language table; without a key the game fills it in.</summary>
        public CTextUI Paragraph(string? key, float width, float height, float size = 44, TextStyle? style = null) =>
            parent.Label("", size, style, width).Sized(width, height).Wrapped().Localized(key);

        /// <summary>A price that no longer holds, struck through.</summary>
        public CTextUI OldPrice(string text = "0.00", float size = 44)
        {
            var label = parent.Label(text, size, TextStyle.Note, size * 4);
            label.Plate(size * 3, size * 0.14f, Color.Rgb(0xd62f4d), radius: size * 0.07f).Named("Strike").Turned(-8);
            return label;
        }

        /// <summary>The label that <see cref="Nodes.Caption"/> finds.</summary>
        internal CTextUI AddCaption(string text, float size, TextStyle style) => parent.Label(text, size, style).Named("Caption");
    }

    extension<T>(T label) where T : Label
    {
        /// <summary>Shows a row of the language table and follows the language. No key changes nothing.</summary>
        public T Localized(string? key)
        {
            if (string.IsNullOrEmpty(key)) return label;
            label.With<LocalizationAgent>().SetKey(key);
            return label;
        }

        /// <summary>A row of the language table with its places filled, such as a number beside its unit.</summary>
        public T Localized(string key, params object[] args)
        {
            label.With<LocalizationAgent>().param = Array.ConvertAll(args, arg => $"{arg}");
            return label.Localized(key);
        }

        public T Wrapped()
        {
            label.Wrap = true;
            return label;
        }

        /// <summary>Aligns the text and moves the pivot there too, so the label is placed by the edge that its text keeps to.</summary>
        public T Aligned(Alignment alignment)
        {
            label.Alignment = alignment;
            return label.Pivoted(alignment);
        }

        /// <summary>Reads no colour or size tags: for anything a player typed.</summary>
        public T Verbatim()
        {
            label.RichText = false;
            return label;
        }
    }

    extension<T>(T piece) where T : SceneNode
    {
        /// <summary>Gives a piece's caption a text that is not in the language table.</summary>
        public T Captioned(string text)
        {
            piece.Caption().Text = text;
            return piece;
        }
    }

    // A template's agent applies its key when a clone is created; one that is already in the scene is past that.
    static void SetKey(this LocalizationAgent agent, string key)
    {
        agent.textKey = key;
        if (agent.IsActiveAndEnabled) agent.DoLocalization();
    }
}
