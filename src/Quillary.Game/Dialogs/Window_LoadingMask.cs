using Quillary.Framework.Windows;

namespace Quillary.Game.Dialogs;

/// <summary>Blocks all input while the game waits. It stays until every show has been matched by a hide.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_LoadingMask : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_LoadingMask";

    const float DarkAlpha = 0.8f;

    static int m_referenceCount;

    public SceneObject loadingIcon = null!;
    public Image imgBg = null!;

    /// <summary>The flags count only for the call that brings the mask up.</summary>
    public static void ShowView(bool loadingIcon = true, bool blackBg = true)
    {
        UIManager.Instance.ShowWindow<Window_LoadingMask>(new UIWindowContextData("", new LoadingMaskWindowData(loadingIcon, blackBg)));
        m_referenceCount++;
    }

    public static void HideView()
    {
        // A purchase begun in an earlier run ends without a show, and that must not be owed to the next user.
        m_referenceCount = Math.Max(m_referenceCount - 1, 0);
        if (m_referenceCount == 0) UIManager.Existing?.HideWindow<Window_LoadingMask>();
    }

    public void SetBg(bool showBg) => imgBg.Color = imgBg.Color.WithAlpha(showBg ? DarkAlpha : 0);

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Top2;

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        var look = showData?.data as LoadingMaskWindowData;
        SetBg(look?.blackBg ?? true);
        loadingIcon.SetActive(look?.loadingIcon ?? true);
    }

    /// <summary>Whether the busy icon is shown, and whether the screen is darkened.</summary>
    public sealed record LoadingMaskWindowData(bool loadingIcon, bool blackBg);
}
