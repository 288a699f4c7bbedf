using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using static Quillary.Game.Level.Windows.LevelLoseItems;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>Asks whether the player really gives up the duel, and shows the tickets and stars that it costs.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelColorWarExitWindow : LevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/LevelColorWarExitWindow";

    public Button closeBtn = null!;
    public Transform trContent = null!;
    public Button btnQuit = null!;
    public LevelLoseItems loseItems = null!;

    [Transient] TweenSequenceMap? _sequenceMap;

    protected override bool NeedPauseWhenOpen => false;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelColorWarExitWindow>(new UIWindowContextData());

    public static void HideView() => UIManager.Instance.HideWindow<LevelColorWarExitWindow>();

    public override void OnAndroidBackDown() => CloseUnlessLocked();

    protected override void OnClickBgMask() => CloseUnlessLocked();

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        closeBtn.Clicked.AddListener(CloseUnlessLocked);
        btnQuit.Clicked.AddListener(OnQuitClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _sequenceMap = TweenSequenceMap.CreateSequenceMap(5);
        loseItems.Show(LoseItemType.ColorWarTicket, LoseItemType.Points);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        _sequenceMap?.Clear();
    }

    void OnQuitClick()
    {
        if (IsLock || IsClosing) return;

        Hide();
        Level?.OnFail(GameLevel.GameFailReason.MidWay);
        LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Midway);
    }
}
