/*
 * Clones one row per language when the window is initialised, and keeps the player's pick in
 * curLanguage until the window has closed. Each showing starts from the language in use, and a
 * click on a row only moves the mark. Confirm merely hides the window and OnAfterHide then changes
 * the language, while a dismissal sets the pick back so that there is nothing left to change.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Options;

/// <summary>The language picker. A choice takes effect through the confirm button, once the window has closed.</summary>
[UIPkgPath(TemplatePath)]
public class Window_Language : DismissibleWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/Language/Window_Language";

    public Button btn_ok = null!;
    public ScrollView scrollList = null!;
    public LanguageItemComp template_item = null!;

    readonly List<LanguageItemComp> itemList = [];
    SystemLanguage curLanguage;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_Language>();

    public static void HideView() => UIManager.Instance.HideWindow<Window_Language>();

    protected override void OnInit()
    {
        base.OnInit();
        btn_ok.Clicked.AddListener(Confirm);
        foreach (var language in TableConst.Languages)
        {
            var item = template_item.Clone(scrollList.Content);
            item.SceneObject.SetActive(true);
            item.Init();
            item.SetData(language, Pick);
            itemList.Add(item);
        }
        Layout.Rebuild(scrollList.Content);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        Mark(DataHelper.CurrentLanguage);
        scrollList.CenterOn(itemList.Find(item => item.m_languageType == curLanguage));
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        ApplyChoice();
    }

    // A confirmed choice must not be lost because the game quits while the window is still closing.
    protected override void OnQuit()
    {
        // Without the lock the pick is still unconfirmed, so quitting then drops it.
        if (m_IsLock) ApplyChoice();
    }

    protected override void OnDismiss() => curLanguage = DataHelper.CurrentLanguage;

    void ApplyChoice()
    {
        // Reached from OnAfterHide and from OnQuit, whether or not the player picked anything, so
        // an unchanged pick must not start a language change.
        if (curLanguage != DataHelper.CurrentLanguage) LocalizationManager.Instance.ChangeLanguage(curLanguage);
    }

    void Pick(SystemLanguage language)
    {
        // The lock test keeps a late click from altering a pick that was already confirmed.
        if (!m_IsLock && language != curLanguage) Mark(language);
    }

    // No separator touches the top of the list or the marked row.
    void Mark(SystemLanguage language)
    {
        curLanguage = language;
        // Starts true so that the first row gets no line above it. With four rows and the second
        // marked, only the fourth shows its line: the first is the top, the second is marked and
        // the third follows the marked one.
        var followsEdge = true;
        foreach (var item in itemList)
        {
            var isMarked = item.m_languageType == language;
            item.SetSelect(isMarked);
            item.topLine.SetActive(!isMarked && !followsEdge);
            followsEdge = isMarked;
        }
    }

    void Confirm()
    {
        if (!m_IsLock) HideView();
    }
}
