using System.Globalization;
using Quillary.Framework.Widgets.RenderOrder;
using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Level.Skills;

/// <summary>
/// The effect object that carries out one skill. The level calls <see cref="Init"/> and <see cref="Run"/>, then waits:
/// every effect must call <see cref="Finish"/> exactly once, also when it finds nothing to do.
/// </summary>
public abstract class LevelSkillItemBase : Component
{
    public int ID { get; private set; }

    public TweenSequenceMap SequenceMap { get; private set; } = null!;

    public bool IsRunning { get; private set; }

    public GameLevel Level => LevelControl.Instance.Level!;

    public TbSkillData Config => TableHelper.Configs.TbSkill.Get(ID);

    /// <summary>The row's first parameter: kinds, seconds or a factor, as the skill has it.</summary>
    protected int Amount => int.Parse(Config.EffectParams[0], CultureInfo.InvariantCulture);

    public virtual void Init(int id)
    {
        SequenceMap = TweenSequenceMap.CreateSequenceMap();
        ID = id;

        // An effect among the shelves keeps the orders of its template.
        if (Config.IsSceneEffect) return;
        foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer is ParticleEmitter) renderer.GetOrAddComponent<UIEffectRenderOrder>();
            else renderer.GetOrAddComponent<UIModelRenderOrder>();
        }

        LevelControl.Instance.LevelMainWindow?.UpdateSortingOrder();
    }

    /// <summary>The whole batch is over. An effect that lasts longer clears itself later.</summary>
    public virtual void Try2Clear() => Clear();

    public virtual void Clear()
    {
        SequenceMap.Clear();
        Level.ObjPool.Put(SceneObject);
        Level.StateUseSkill.RemoveSKillItem(this);
    }

    /// <summary>Overrides call this first, then start their timeline.</summary>
    public virtual void Run()
    {
        SceneObject.SetActive(true);
        IsRunning = true;
    }

    public virtual void Finish() => IsRunning = false;

    /// <summary>The sounds that it plays by name, which the level's load reads ahead of its first use.</summary>
    public virtual IEnumerable<string> Sounds => [];

    /// <summary>The place of the HUD's clock. Where the HUD has none, the skill ends here.</summary>
    protected Transform? FindClockOrFinish()
    {
        var window = LevelControl.Instance.LevelMainWindow;
        if (window?.GetTimeComp() is { } clock) return clock.timeRoot;
        LogHelper.LogErrTest($"关卡主界面{window} 缺少时间组件LevelUITimeComp");
        Finish();
        return null;
    }
}
