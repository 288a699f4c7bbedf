using Quillary.Framework.Packages;

namespace Quillary.Framework.Application;

/// <summary>Follows the app's life: stops game time while it is in the background, and frees memory when that runs low.</summary>
public sealed class CAppStateCtrl : ComponentSingleton<CAppStateCtrl>
{
    /// <summary>Raised with every pause notice of the engine, before game time stops or goes on.</summary>
    public static event Action<bool>? onApplicationPauseCallback;

    public static event Action? onPauseGame;

    public static event Action? onResumeGame;

    public static event Action? onApplicationWillQuitCallback;

    /// <summary>Always reads as the release environment; a written choice is only stored.</summary>
    public static bool DebugEnv
    {
        get => false;
        set => Prefs.SetInt("_AppConst_DebugEnv", value ? 0 : 1);
    }

    /// <summary>Set by the game's data manager once the save data is parsed.</summary>
    public bool LoadDataFinished { get; set; }

    public bool m_IsPause { get; private set; }

    public bool m_IsInApp { get; private set; } = true;

    public static bool IsMainThread() => MainThread.IsCurrent;

    public void PauseGame()
    {
        if (m_IsPause) return;
        FrameTime.Scale = 0;
        m_IsPause = true;
        onPauseGame?.Invoke();
    }

    public void ResumeGame()
    {
        if (!m_IsPause) return;
        FrameTime.Scale = 1;
        m_IsPause = false;
        onResumeGame?.Invoke();
    }

    public void SetTimeScale(float timeScale) => FrameTime.Scale = Math.Max(timeScale, 0);

    public void QuitGame()
    {
        onApplicationWillQuitCallback?.Invoke();
        App.Quit();
    }

    protected override void OnPause(bool paused)
    {
        m_IsInApp = !paused;

        // The clock may get its own notice later than this, and listeners must not see the time at which the game left.
        if (!paused) TimeManager.InstanceNotAutoCreate?.Refresh();
        onApplicationPauseCallback?.Invoke(paused);
        if (paused)
        {
            PauseGame();
        }
        else
        {
            ResumeGame();
        }
    }

    protected override void OnLowMemory()
    {
        Log.Warning("内存告紧, 触发-------->资源清理");
        ObjPool.Instance.Clear();
        PkgCenter.Instance.UnloadUnusedAssets();
        StaticTool.ClearMemory();
    }

    // A phone pauses an app before it ends it, and listeners close their books then; a window just closes.
    protected override void OnQuit() => PauseGame();

    protected override void OnDestroy() => onPauseGame = onResumeGame = null;
}
