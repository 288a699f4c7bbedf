using Quillary.Framework.Files;
using Quillary.Game.Dialogs;
using Quillary.Game.Launch;
using Quillary.Game.Level;

namespace Quillary.Game.Player;

/// <summary>
/// Tells the player, once a run, that their progress cannot be saved because the disk is full. The saver goes on
/// trying every few seconds and at quit, so freeing space is all they need to do. A level in play waits while they read.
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

    /// <summary>Waits for the end of start-up, since the splash and the change of scene would take a dialog with them.</summary>
    void TellWhenDue()
    {
        if (!isDue || !GameLauncher_HotFix.IsFinished || LevelControl.Instance.Level is { CurState: GameLevel.State.PrepareRes or GameLevel.State.LoadingRes }) return;
        isDue = false;
        HasTold = true;

        var heldLevel = LevelControl.Instance.Level is { } level && level.CanTouch() ? level : null;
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
