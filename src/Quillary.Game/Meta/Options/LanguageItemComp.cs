/*
 * Ties a language to a button and to the texts that show it. SetData stores the language with its
 * click handler and renders each text again in that language; the selected look is set separately
 * through SetSelect.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Meta.Options;

/// <summary>One row of the language picker, written in its own language.</summary>
public class LanguageItemComp : BaseUIComponent
{
    public Button btn = null!;
    public List<LanguageTxtAgent> localizations = [];
    public SceneObject topLine = null!;
    public SceneObject selectObj = null!;
    public SceneObject unSelectObj = null!;

    Action<SystemLanguage>? m_clickHandle;

    public SystemLanguage m_languageType { get; private set; }

    public void SetData(SystemLanguage language, Action<SystemLanguage>? clickHandle)
    {
        (m_languageType, m_clickHandle) = (language, clickHandle);
        foreach (var text in localizations)
        {
            text.itemLanguage = language;
            text.Localize();
        }
    }

    public void SetSelect(bool select)
    {
        selectObj.SetActive(select);
        unSelectObj.SetActive(!select);
    }

    /// <summary>
    /// The listener is added once and reads both fields at the time of the click, so a later
    /// SetData changes what the row reports without a second listener; a null handler is ignored.
    /// </summary>
    protected override void OnInit() => btn.Clicked.AddListener(() => m_clickHandle?.Invoke(m_languageType));
}
