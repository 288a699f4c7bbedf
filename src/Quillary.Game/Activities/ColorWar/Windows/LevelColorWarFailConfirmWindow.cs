using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using static Quillary.Game.Level.Windows.LevelLoseItems;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>Says why the duel was lost and what it cost; any way out of it leads to the result window.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelColorWarFailConfirmWindow : LevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/LevelColorWarFailConfirmWindow";

    public Button closeBtn = null!;
    public Transform trContent = null!;
    public Button btnQuit = null!;
    public LevelLoseItems loseItems = null!;
    public Label t2dTips = null!;

    [Transient] TweenSequenceMap? _sequenceMap;

    protected override bool NeedPauseWhenOpen => true;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelColorWarFailConfirmWindow>(new UIWindowContextData());

    public static void HideView() => UIManager.Instance.HideWindow<LevelColorWarFailConfirmWindow>();

    /// <summary>The text that tells the player how the duel was lost; null for a reason that has none.</summary>
    public static string? TipsKey(GameLevel.GameFailReason reason) => reason switch
    {
        GameLevel.GameFailReason.OutOfTime => "color_warfare_failure_1",
        GameLevel.GameFailReason.Hp => "color_warfare_failure_2",
        GameLevel.GameFailReason.OutOfSpace => "color_warfare_failure_3",
        _ => null,
    };

    public override void OnAndroidBackDown() => OpenResult();

    protected override void OnClickBgMask() => OpenResult();

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        closeBtn.Clicked.AddListener(OpenResult);
        btnQuit.Clicked.AddListener(OpenResult);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _sequenceMap = TweenSequenceMap.CreateSequenceMap(5);
        loseItems.Show(LoseItemType.ColorWarTicket, LoseItemType.Points);
        if (Level is { } level && TipsKey(level.GetFailReason()) is { } key) t2dTips.SetLocalizationText(key);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        _sequenceMap?.Clear();
    }

    void OpenResult()
    {
        if (IsLock || IsClosing) return;

        Hide();
        Window_ActivityColorWarEnd.ShowView(playerSuccess: false, clickAct: null);
    }
}
