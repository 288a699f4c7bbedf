using Quillary.Framework.Files;
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Home;
using Quillary.Game.Launch;
using Quillary.Game.Level;

namespace Quillary.Game.Player;

/// <summary>
/// Tells the player, once a run, that their progress cannot be saved because the disk is full. The saver goes on
/// trying every few seconds and at quit, so freeing space is all they need to do. The notice waits until the player is
/// at home or on the board with nothing over it, and a level in play waits while they read.
/// </summary>
public sealed class DiskFullNotice : Singleton<DiskFullNotice>
{
    public const string TitleKey = "save_failed_title";
    public const string TextKey = "save_failed_disk_full";

    bool isDue;

    public bool HasTold { get; private set; }

    protected override void OnInit()
    {
        // A write may fail on any thread.
        FileUtil.onDiskFullErrorMessageReceived += () => MainThread.Post(() => isDue = !HasTold);
        CSimulateComponent.Instance.AddUpdate(_ => TellWhenDue());
    }

    /// <summary>Home or the board, with no window over it: nothing then covers the notice, and the player is free to read it.</summary>
    static bool PlayerIsFree
    {
        get
        {
            var top = UIManager.Existing?.GetCurrentTopWindow();
            return LevelControl.Instance.IsRunning
                ? LevelControl.Instance.Level?.CanTouch() == true && top is not null && top == LevelControl.Instance.LevelMainWindow
                : top is Window_Menu;
        }
    }

    void TellWhenDue()
    {
        if (!isDue || !GameLauncher_HotFix.IsFinished || !PlayerIsFree) return;
        isDue = false;
        HasTold = true;

        var heldLevel = LevelControl.Instance.Level;
        heldLevel?.Pause();
        Window_CommonPopView.ShowView(new()
        {
            title = TitleKey,
            tip = TextKey,
            onAfterHideAction = _ =>
            {
                if (heldLevel is not null && heldLevel == LevelControl.Instance.Level) heldLevel.Resume();
            },
        });
    }
}
