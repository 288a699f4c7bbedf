using Quillary.Framework.Windows;
using Quillary.Game.Activities;

namespace Quillary.Game.Meta.BattlePass;

/// <summary>
/// A page that explains the battle pass, whose parts fade in one after another. The first tap on the background shows
/// them all at once; the next one closes the page.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_BattlePassTip : GuideWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/BattlePass/Window_BattlePassTip";

    public Transform content = null!;
    public Button btn_close = null!;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_BattlePassTip>();

    public static void HideView() => UIManager.Instance.HideWindow<Window_BattlePassTip>();

    /// <summary>The whole page waits for the window's fade.</summary>
    protected override Transform ShowRoot => content;

    protected override Settling Settle => Settling.WhenAllEnd;

    public override void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => onComplete();

    /// <summary>Completes a running show sequence at once; answers whether one was running.</summary>
    public bool ClearShowAnim() => FinishShowAnim();

    protected override void HidePage() => HideView();

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
        property.bgMaskColor = new Color(0, 0, 0, 0.9f);
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        btn_close.Clicked.AddListener(OnClose);
    }

    protected override void OnClickBgMask() => OnTap();
}
