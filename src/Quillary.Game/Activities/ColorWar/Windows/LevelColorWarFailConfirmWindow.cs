using Quillary.Framework.Windows;
using Quillary.Game.Level;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>Says why the duel was lost and what it cost; any way out of it leads to the result window.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelColorWarFailConfirmWindow : LevelColorWarCostWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/LevelColorWarFailConfirmWindow";

    public Label t2dTips = null!;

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

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        if (Level is { } level && TipsKey(level.GetFailReason()) is { } key) t2dTips.SetLocalizationText(key);
    }

    protected override void OnCloseChosen() => OpenResult();

    protected override void OnQuitChosen() => OpenResult();

    static void OpenResult() => Window_ActivityColorWarEnd.ShowView(playerSuccess: false, clickAct: null);
}
