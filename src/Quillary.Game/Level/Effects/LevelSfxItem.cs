/*
 * Runs one effect from Init to its return to the pool. LevelSfx calls Init once the object is in
 * place; a row with a lifetime starts a timer that ends in LevelSfx.RemoveSfx, which calls Clear,
 * and Clear stops the timer before Destroy hands the object back. CurState keeps that return from
 * happening twice.
 */
using Quillary.Framework.Widgets.RenderOrder;

namespace Quillary.Game.Level.Effects;

/// <summary>One playing effect. It removes itself when its row gives it a lifetime.</summary>
public sealed class LevelSfxItem : Component
{
    ParticleEmitter[] _mParticleSystems = [];
    Renderer[] _mMeshRenderers = [];
    long? _deadTimer;

    public enum State
    {
        InUsing,
        Destroyed,
    }

    public int Id { get; private set; }

    public State CurState { get; private set; }

    static GameLevel Level => LevelControl.Instance.Level!;

    public void Init(int id)
    {
        Id = id;
        // The component stays on the pooled object, so a reused effect arrives here as Destroyed;
        // without this its next Destroy would return early.
        CurState = State.InUsing;
        _mParticleSystems = GetComponentsInChildren<ParticleEmitter>();
        // An emitter is a renderer too; leaving it out here keeps it from getting both order
        // components.
        _mMeshRenderers = [.. GetComponentsInChildren<Renderer>().Where(renderer => renderer is not ParticleEmitter)];
        if (Config().IsAdapt) Adapt();
        if (Config().AliveTime != 0) StartDeadTimer();
    }

    public TbSfxData Config() => TableHelper.Configs.TbSfx.Get(Id);

    public void Adapt() => StaticTool.SetUIObjAdaptNotScale(this);

    public void StartDeadTimer()
    {
        ClearDeadTimer();
        // The lifetime is scaled by 1000 and cut to a whole number: 1.5 becomes 1500.
        _deadTimer = LightTimerMgr.Instance.Delay((int)(Config().AliveTime * 1000), () => Level.LevelSfx.RemoveSfx(this));
    }

    public void ClearDeadTimer()
    {
        if (_deadTimer is { } timer) LightTimerMgr.Instance.RemoveTimer(timer);
        _deadTimer = null;
    }

    /// <summary>Returns the effect to the pool, once.</summary>
    public new void Destroy()
    {
        if (IsDestroyed()) return;
        CurState = State.Destroyed;
        Level.ObjPool.Put(SceneObject);
    }

    public new bool IsDestroyed() => CurState == State.Destroyed;

    /// <summary>Lets the effect draw in the HUD's order.</summary>
    public void AddOrderComp()
    {
        foreach (var emitter in _mParticleSystems) emitter.GetOrAddComponent<UIEffectRenderOrder>();
        foreach (var renderer in _mMeshRenderers) renderer.GetOrAddComponent<UIModelRenderOrder>();
    }

    /// <summary>Renderers sort by their order alone, so the layer's name changes nothing.</summary>
    public void SetSortingOrder(string layerName, int order)
    {
        foreach (var emitter in _mParticleSystems) emitter.SortingOrder = order;
    }

    public void Clear()
    {
        ClearDeadTimer();
        Destroy();
    }
}
