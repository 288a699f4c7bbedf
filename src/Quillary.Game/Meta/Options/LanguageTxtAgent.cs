/*
 * Looks up a key in itemLanguage and writes the result to the Label on the same component's
 * object. The key and arguments are kept, so after itemLanguage changes, Localize repeats the last
 * text in the new language.
 */
namespace Quillary.Game.Meta.Options;

/// <summary>Shows a text key on its label in one fixed language, whatever the current one is.</summary>
public class LanguageTxtAgent : Component
{
    public SystemLanguage itemLanguage = SystemLanguage.English;
    public string textKey = "";
    public bool doOnAwake = true;
    public object?[]? param;

    Label? m_Label;
    bool m_IsInit;
    bool m_IsDoneOnAwake;

    public void Localize()
    {
        if (textKey != "") SetText(textKey, param);
    }

    public virtual void SetText(string textKey, params object?[]? args)
    {
        (this.textKey, param) = (textKey, args);
        Init();
        // Without a label the key and arguments are still stored, but nothing is shown.
        if (m_Label == null) return;
        var text = GetText(textKey);
        // Formats only when there are arguments, so a plain text may contain braces.
        m_Label.Text = !string.IsNullOrEmpty(text) && args is { Length: > 0 } ? string.Format(text, args) : text;
    }

    public virtual string GetText(string key) => LocalizationManager.Instance.GetLocalizationText(key, itemLanguage);

    protected override void OnCreate()
    {
        Init();
        if (!doOnAwake || m_IsDoneOnAwake) return;
        m_IsDoneOnAwake = true;
        Localize();
    }

    void Init()
    {
        if (m_IsInit) return;
        m_IsInit = true;
        m_Label = GetComponent<Label>();
    }
}
