namespace Quillary.Game.Localization;

/// <summary>Shorthand for showing a localized text on a label.</summary>
public static class GameExtentions
{
    /// <summary>Shows the key's text, and keeps it in step with the language from then on.</summary>
    public static void SetLocalizationText(this Label? label, string textKey, params object?[] args)
    {
        if (!label.IsAlive()) return;
        label.GetOrAddComponent<LocalizationAgent>().SetText(textKey, args);
    }

    /// <summary>Shows a number or another ready-made text in the language's font, and forgets the key shown before.</summary>
    public static void SetPlainText(this Label? label, string text)
    {
        if (!label.IsAlive()) return;
        var agent = label.GetOrAddComponent<LocalizationAgent>();
        (agent.textKey, agent.count) = ("", null);
        label.Text = text;
    }

    /// <summary>Shows a count in the language's short form ("12.3K"), which follows the language from then on.</summary>
    public static void SetCountText(this Label? label, long count)
    {
        if (label.IsAlive()) label.GetOrAddComponent<LocalizationAgent>().SetCount(count);
    }
}
