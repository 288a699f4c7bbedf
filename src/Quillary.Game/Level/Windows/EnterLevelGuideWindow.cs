/*
 * Shows a static explanation that the back key, a tap on the mask and both buttons close through
 * Dismiss, whereas HideView asks UIManager directly and so skips the lock check made there.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Level.Windows;

/// <summary>Explains the win-streak bonus.</summary>
[UIPkgPath(TemplatePath)]
public sealed class EnterLevelGuideWindow : BaseAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/EnterLevelGuideWindow";

    public Button btnClose = null!;
    public Button btnConfirm = null!;

    public static void ShowView() => UIManager.Instance.ShowWindow<EnterLevelGuideWindow>();

    public static void HideView() => UIManager.Instance.HideWindow<EnterLevelGuideWindow>();

    public override void OnAndroidBackDown() => Dismiss();

    protected override void OnClickBgMask() => Dismiss();

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        btnClose.Clicked.AddListener(Dismiss);
        btnConfirm.Clicked.AddListener(Dismiss);
    }

    void Dismiss()
    {
        // While the window is locked the request is dropped, not kept for later, so the player has
        // to ask again.
        if (!IsLock) Hide();
    }
}
