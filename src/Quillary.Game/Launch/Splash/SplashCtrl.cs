namespace Quillary.Game.Launch.Splash;

/// <summary>The picture shown during start-up. Its bar creeps towards a target, and it outlives scene loads until it is closed.</summary>
public sealed class SplashCtrl : Component
{
    const float MaxStepPerFrame = 0.01f;

    [Transient] ISplashCtrl[] m_listeners = [];

    public bool needDestroy = true;

    /// <summary>The bar's value as shown.</summary>
    [Transient] float curProcess;

    /// <summary>Where the bar waits while no data is loaded.</summary>
    public float defaultProcess = 0.9f;
    public float targetProcess = 0.9f;

    /// <summary>Bar lengths a second.</summary>
    public float speed = 0.5f;
    public Transform bg = null!;

    public float CurProcess => curProcess;

    public void PlayExitAnimation(bool autoDestroy, Action? onfinish)
    {
        onfinish?.Invoke();
        if (autoDestroy && needDestroy) SceneObject.Destroy();
    }

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        m_listeners = GetComponentsInChildren<ISplashCtrl>();
    }

    protected override void OnStart()
    {
        var cover = Transform.Size / bg.Size;
        bg.LocalScale = new Vector3(Math.Max(Math.Max(cover.X, cover.Y), 1));
    }

    protected override void OnUpdate()
    {
        curProcess = Math.Min(targetProcess, curProcess + Math.Min(FrameTime.Delta * speed, MaxStepPerFrame));
        foreach (var listener in m_listeners)
        {
            listener.OnProcessUpdate(curProcess);
        }
    }
}
