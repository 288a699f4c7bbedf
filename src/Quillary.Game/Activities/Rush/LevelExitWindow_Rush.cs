/*
 * Asks the player to confirm leaving a level: ShowView packs two callbacks into the window's
 * context, OnBeforeShow unpacks them into _data, and the player's choice hides the window, then
 * runs the matching callback.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Level.Windows;

namespace Quillary.Game.Activities.Rush;

/// <summary>Warns, as the player quits a main level during a run, that the run is lost with it, and shows the wins so far.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelExitWindow_Rush : LevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Rush/LevelExitWindow_Rush";

    public Button btnOk = null!;
    public Button btnCancel = null!;
    public Button btnClose = null!;
    public Label t2dWins = null!;

    [Transient] DetermineData _data;

    protected override bool NeedPauseWhenOpen => true;

    protected override OperateBannerType OperateBanner => OperateBannerType.HideBannerOnOpen;

    public static void ShowView(Action? ok, Action? cancel) =>
        UIManager.Instance.ShowWindow<LevelExitWindow_Rush>(new UIWindowContextData("", new DetermineData("Dialog", "", ok, cancel)));

    public static void HideView() => UIManager.Existing?.HideWindow<LevelExitWindow_Rush>();

    /// <summary>
    /// Back, like a tap on the mask or btnClose, counts as cancelling, so only btnOk can run the ok
    /// callback.
    /// </summary>
    public override void OnAndroidBackDown() => OnClickCancel();

    protected override void OnClickBgMask() => OnClickCancel();

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        btnOk.Clicked.AddListener(OnClickOk);
        btnCancel.Clicked.AddListener(OnClickCancel);
        btnClose.Clicked.AddListener(OnClickCancel);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _data = showData?.data is DetermineData data ? data : default;
        // With no rush instance the count falls back to 0; three wins out of seven read "3/7".
        var wins = ActivityMgr.GetActivityRushInstance()?.WinCount ?? 0;
        t2dWins.SetPlainText($"{wins}/{ActivityRush.WinLevelCount}");
    }

    void OnClickOk()
    {
        // Presses while the window is locked or already closing are dropped, so a quick second
        // press cannot run a callback again.
        if (IsLock || IsClosing) return;
        var ok = _data.ok;
        Hide();
        ok?.Invoke();
    }

    void OnClickCancel()
    {
        if (IsLock || IsClosing) return;
        // Read before Hide, so the callback invoked afterwards does not depend on what hiding does
        // to _data.
        var cancel = _data.cancel;
        Hide();
        cancel?.Invoke();
    }
}
