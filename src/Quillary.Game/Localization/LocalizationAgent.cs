using Quillary.Framework.Widgets.Texts;

namespace Quillary.Game.Localization;

/// <summary>Keeps the text key and the arguments of the label on its object, and applies them again when the language changes.</summary>
public class LocalizationAgent : Component
{
    public string textKey = "";
    public bool doOnCreate = true;
    public string[] param = [];

    /// <summary>A count shown in the language's short form, such as "12.3K", when the label shows no key.</summary>
    public long? count;

    private Func<string, string[], string?>? m_GetShowStringFunc;
    private Label? m_Label;

    // Looked up on first use, since a text can be set before the object has ever been active.
    private Label? Label => m_Label ??= GetComponent<Label>();

    public virtual void SetText(string textKey, params object?[] args)
    {
        this.textKey = textKey;
        count = null;
        param = Array.ConvertAll(args, arg => arg?.ToString() ?? "");
        if (!Label.IsAlive()) return;

        Label.Text = GetText(textKey, param) ?? "";
        if (GetComponent<Text_Bend>() is { IsActiveAndEnabled: true } bend) bend.Run();
    }

    public virtual string? GetText(string key, string[] args) =>
        m_GetShowStringFunc != null ? m_GetShowStringFunc(key, args) : DataHelper.GetLocalizationText(key, args);

    /// <summary>Lets the owner compose the text from the key and the arguments.</summary>
    public void SetGetShowStringFunc(Func<string, string[], string?>? func)
    {
        m_GetShowStringFunc = func;
        DoLocalization();
    }

    public void DoLocalization()
    {
        if (!string.IsNullOrEmpty(textKey)) SetText(textKey, param);
        else if (count is { } shown) SetCount(shown);
    }

    /// <summary>Shows the count in the language's short form; the form follows the language from then on.</summary>
    public void SetCount(long shown)
    {
        (textKey, count) = ("", shown);
        if (Label.IsAlive()) Label.Text = StaticTool.FormatNumber(shown);
    }

    public void DoFontLocaliztion() => LocalizationManager.Instance.FontLocalization(Label);

    protected override void OnCreate()
    {
        LocalizationManager.Instance.Add(this);
        DoFontLocaliztion();
        if (doOnCreate) DoLocalization();
    }

    protected override void OnDestroy()
    {
        m_GetShowStringFunc = null;
        LocalizationManager.Instance.Remove(this);
    }
}
