namespace Quillary.Framework.Effects;

/// <summary>Plays the particle emitters and clip players on and below its object as one effect, and stops it when its life is over.</summary>
public class BaseEffect : Component
{
    const float ShortestLife = 1;

    /// <summary>Stops by itself; when off, the effect lasts until it is stopped.</summary>
    public bool checkDisable = true;

    /// <summary>Turns with the main camera.</summary>
    public bool m_IsBillboard;

    [Transient] public Action? OnStopCallBack;

    float m_LifeTimeMax = -1;
    float m_LifeTimer;
    ParticleEmitter[] m_ParticleSystems = [];
    ClipPlayer[] m_Animations = [];
    bool m_IsInit;
    bool m_IsPlaying;

    public bool IsPlaying => m_IsPlaying;

    public IReadOnlyList<ParticleEmitter> particleSystems => m_ParticleSystems;

    public virtual void Init()
    {
        if (m_IsInit) return;
        m_IsInit = true;
        m_ParticleSystems = GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        m_Animations = GetComponentsInChildren<ClipPlayer>(includeInactive: true);
        m_LifeTimeMax = m_ParticleSystems.Select(emitter => emitter.StartLifetime).Append(ShortestLife).Max();
    }

    /// <param name="OnStop">Runs once, at the next stop.</param>
    public void Play(Action? OnStop = null)
    {
        Init();
        SceneObject.SetActive(true);
        (m_LifeTimer, m_IsPlaying, OnStopCallBack) = (0, true, OnStop);
        foreach (var emitter in m_ParticleSystems) emitter.Play();
        foreach (var player in m_Animations)
        {
            player.Speed = 1;
            if (!player.IsPlaying) player.Play();
        }

        OnPlay();
    }

    public void Stop()
    {
        m_IsPlaying = false;
        foreach (var emitter in m_ParticleSystems) emitter.Stop(clear: true);
        foreach (var player in m_Animations) player.Stop();
        SceneObject.SetActive(false);
        m_LifeTimer = 0;
        OnStop();
    }

    /// <summary>Freezes the effect. Its life runs out all the same.</summary>
    public void Pause()
    {
        m_IsPlaying = false;
        foreach (var emitter in m_ParticleSystems) emitter.Pause();
        foreach (var player in m_Animations) player.Speed = 0;
    }

    public void SetEmission(bool canEmission)
    {
        foreach (var emitter in m_ParticleSystems) emitter.EmissionEnabled = canEmission;
    }

    /// <summary>Seconds until it stops; 0 or less for as long as anything in it is alive. A template calls it once its parts are in place.</summary>
    public void SetLifeTimeMax(float time)
    {
        Init();
        m_LifeTimeMax = time;
    }

    public void SetColor(Color color) => SetStartColor(color);

    public void SetRandomColor(Color color1, Color color2) => SetStartColor(ParticleColor.Between(color1, color2));

    protected override void OnCreate() => Init();

    protected override void OnDisable()
    {
        if (m_IsPlaying) Stop();
    }

    protected override void OnUpdate()
    {
        if (checkDisable) CheckDisable(FrameTime.Delta);
    }

    protected override void OnLateUpdate()
    {
        if (m_IsBillboard && Camera.Main is { } camera) Transform.Rotation = camera.Transform.Rotation;
    }

    protected virtual void CheckDisable(float deltaTime)
    {
        m_LifeTimer += deltaTime;
        var isOver = m_LifeTimeMax > 0
            ? m_LifeTimer >= m_LifeTimeMax
            : !Array.Exists(m_ParticleSystems, static emitter => emitter is { IsActiveAndEnabled: true, IsBusy: true })
                && !Array.Exists(m_Animations, static player => player is { IsActiveAndEnabled: true, IsPlaying: true });
        if (isOver) Stop();
    }

    protected virtual void OnPlay()
    {
    }

    protected virtual void OnStop()
    {
        var callback = OnStopCallBack;
        OnStopCallBack = null;
        callback?.Invoke();
    }

    void SetStartColor(ParticleColor color)
    {
        foreach (var emitter in m_ParticleSystems) emitter.StartColor = color;
    }
}
