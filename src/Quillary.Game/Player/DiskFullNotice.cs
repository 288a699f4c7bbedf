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
/// at home or on the board with nothing over it, and a level in play waits while they read. A folder found in a save's
/// place, and moved aside, is told in the same way; and a close that cannot save asks whether to try again or quit.
/// </summary>
public sealed class DiskFullNotice : Singleton<DiskFullNotice>
{
    public const string TitleKey = "save_failed_title";
    public const string TextKey = "save_failed_disk_full";
    public const string FolderTitleKey = "save_folder_title";
    public const string FolderTextKey = "save_folder_kept";

    readonly Queue<(string Title, string Text)> due = [];
    Action<float>? waiting;
    bool hasToldOfFolder;

    public bool HasTold { get; private set; }

    protected override void OnInit()
    {
        // A write may fail on any thread. Only then does the notice look, each frame, for a moment to show itself.
        FileUtil.onDiskFullErrorMessageReceived += () => MainThread.Post(() =>
        {
            if (HasTold) return;
            HasTold = true;
            TellWhenFree(TitleKey, TextKey);
        });
        BaseDataProxy.FolderKeptAside += _ => MainThread.Post(() =>
        {
            if (hasToldOfFolder) return;
            hasToldOfFolder = true;
            TellWhenFree(FolderTitleKey, FolderTextKey);
        });
        DataSaver.Instance.CannotSaveAtClose += AskAtClose;
    }

    // A level in play waits while the player frees space; whichever way they answer, the game then closes.
    static void AskAtClose(Action retry, Action quit)
    {
        if (LevelControl.Instance.Level is { } level && level.CanTouch()) level.Pause();
        Window_UnsavedClose.Ask(retry, quit);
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

    void TellWhenFree(string title, string text)
    {
        due.Enqueue((title, text));
        if (waiting != null) return;
        waiting = _ => TellWhenDue();
        CSimulateComponent.Instance.AddUpdate(waiting);
    }

    void TellWhenDue()
    {
        if (!GameLauncher_HotFix.IsFinished || !PlayerIsFree || DataSaver.Instance.IsClosing) return;
        if (!due.TryDequeue(out var notice))
        {
            CSimulateComponent.Instance.RemoveUpdate(waiting);
            waiting = null;
            return;
        }

        var heldLevel = LevelControl.Instance.Level;
        heldLevel?.Pause();
        Window_CommonPopView.ShowView(new()
        {
            title = notice.Title,
            tip = notice.Text,
            onAfterHideAction = _ =>
            {
                if (heldLevel is not null && heldLevel == LevelControl.Instance.Level) heldLevel.Resume();
            },
        });
    }
}
