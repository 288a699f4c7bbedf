using Quillary.Framework.Windows;
using static Quillary.Game.Level.Windows.LevelLoseItems;

namespace Quillary.Game.Level.Windows;

/// <summary>Asks whether the player really wants to give up the level, and shows what that costs.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelExitWindow : LevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/LevelExitWindow";

    public Button closeBtn = null!;
    public Button btnQuit = null!;
    public LevelLoseItems loseItems = null!;

    protected override bool NeedPauseWhenOpen => true;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelExitWindow>();

    public static void HideView() => UIManager.Instance.HideWindow<LevelExitWindow>();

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
        loseItems.Show(LoseItemType.Hp, LoseItemType.Points);
    }

    void OnQuitClick()
    {
        if (IsClosing) return;

        Hide();
        // TODO(LevelExitWindow_Rush): while the rush is GameRunning and the player Running, ShowView(Quit, null) in place of this call.
        Quit();
    }

    void Quit()
    {
        Level?.OnFail(GameLevel.GameFailReason.MidWay);
        LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Midway);
    }
}
