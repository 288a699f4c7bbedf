/*
 * Confirms that the player leaves a level midway. Closing by the button, the back key or the mask
 * goes back to the level, while quitting hides the window and then either fails and exits the
 * level at once or first hands that step to the rush event's own warning. Quit holds the actual
 * exit, so both routes end the level alike.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Activities.Rush;
using Quillary.Game.Tables.Levels;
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
        // Giving up a main level during a run loses the run, so the rush warns first.
        if (Level?.Config().Type is LevelType.Main or LevelType.Random
            && ActivityMgr.GetActivityRushInstance() is { GetActivityState: ActivityState.GameRunning, GetPlayerState: ActivityPlayerState.Running })
        {
            // Quit travels along as a callback, so the level is not failed here; that waits until
            // the rush window invokes it.
            LevelExitWindow_Rush.ShowView(Quit, null);
            return;
        }

        // Reached for other level types, when no rush is running for the player, and when Level is
        // null, since null matches neither type.
        Quit();
    }

    void Quit()
    {
        // The failure is reported before the exit, while the level is still there to take it.
        // Without a level only the exit runs.
        Level?.OnFail(GameLevel.GameFailReason.MidWay);
        LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Midway);
    }
}
