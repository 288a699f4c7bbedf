using Quillary.Framework.Sound;
using Quillary.Game.Level.Windows;

namespace Quillary.Game.Level;

// The steps of a start, in the order in which the states take them.
public partial class GameLevel
{
    const float MusicFadeSeconds = 0.5f;

    public void Prepare() => LevelControl.Instance.LevelMainWindow = ShowMainWindow();

    /// <summary>The window that <see cref="ShowMainWindow"/> shows, whose template the load runs ahead.</summary>
    public virtual Type MainWindowType => typeof(LevelMainWindow);

    public virtual LevelMainWindowBase ShowMainWindow()
    {
        LevelMainWindow.ShowView();
        return LevelMainWindow.Instance()!;
    }

    /// <summary>Begins an attempt.</summary>
    public void Ready()
    {
        LevelInfo.Start();
        GameEventManager.SendEvent(GameEventType.LevelReady);
        OnReady();
    }

    public virtual void OnReady() => CommonCounterManager.Instance.StartLevel();

    public void ReadyToShow() => GameEventManager.SendEvent(GameEventType.LevelReadyToShow);

    public virtual bool IsReadyToShow() => true;

    public void StartShow()
    {
        var sound = SoundManager.Instance;
        sound.StopBGMFadeOut(MusicFadeSeconds, () => sound.PlayBGMFadeIn(LevelBGM, MusicFadeSeconds));
        GameEventManager.SendEvent(GameEventType.LevelStartShow);
    }

    public void Try2EnterWaitToPlayerOperateState() =>
        ChangeState(CanEnterWaitToPlayerOperateState() ? State.WaitToPlayerOperate : State.Idle);

    /// <summary>Whether the clock waits for the player's first move.</summary>
    public virtual bool CanEnterWaitToPlayerOperateState() => true;

    void Switch2IdleFromWaitToPlayerOperate(object? args)
    {
        if (CurState == State.WaitToPlayerOperate) ChangeState(State.Idle);
    }
}
