namespace Quillary.Game.Level;

/// <summary>Hands out the level's scene objects by the path of their template, and takes them back.</summary>
public sealed class LevelObjPool
{
    readonly Dictionary<string, SceneObject> _templates = [];
    readonly Dictionary<SceneObject, bool> _standsStill = [];
    SceneObject? _awakeRoot;

    public GameLevel Level { get; private set; } = null!;

    public void Init(GameLevel level)
    {
        Level = level;
        _templates.Clear();
        _standsStill.Clear();
    }

    /// <summary>The first template of a path stays.</summary>
    public void AddTemplate(string path, SceneObject template)
    {
        template.SetActive(false);
        _templates.TryAdd(path, template);
    }

    /// <summary>The template prepared for a path, if there is one.</summary>
    public SceneObject? FindTemplate(string path) => _templates.GetValueOrDefault(path);

    /// <summary>A copy with its placement reset. A template that was not prepared is loaded on the spot.</summary>
    public T Get<T>(string path, Transform? root = null) where T : class
    {
        if (!_templates.TryGetValue(path, out var template)) _templates[path] = template = LevelControl.Instance.LoadSync<SceneObject>(path);
        return ObjPool.Instance.Pop<T>(template, root);
    }

    /// <summary>
    /// Makes a copy of a prepared template ahead, which the next <see cref="Get"/> of its path hands out. A copy that
    /// stands still once active waits active, out of sight, so that the frame that hands it out runs none of its hooks.
    /// </summary>
    public void Prepare(string path)
    {
        if (FindTemplate(path) is not { } template) return;
        ObjPool.Instance.Prepare(template, StandsStill(template) ? AwakeRoot() : null);
    }

    /// <summary>
    /// Whether nothing in a copy plays by itself once active: particles, a clip player or a skeleton would run on
    /// while the copy waits, and it would be dealt unlike a new one.
    /// </summary>
    bool StandsStill(SceneObject template)
    {
        if (_standsStill.TryGetValue(template, out var still)) return still;
        still = template.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).Length == 0
            && template.GetComponentsInChildren<ClipPlayer>(includeInactive: true).Length == 0
            && template.GetComponentsInChildren<SceneSkeleton>(includeInactive: true).Length == 0
            && template.GetComponentsInChildren<UISkeleton>(includeInactive: true).Length == 0;
        return _standsStill[template] = still;
    }

    /// <summary>
    /// The parent of the copies that wait active: a canvas that is switched off draws nothing below it and takes no
    /// touch. It goes with the level's templates.
    /// </summary>
    Transform AwakeRoot()
    {
        if (_awakeRoot.IsAlive()) return _awakeRoot.Transform;
        _awakeRoot = new SceneObject("LevelObjPoolAwake", LevelControl.Instance.ObjPoolTemplateRoot);
        _awakeRoot.AddComponent(new Canvas { Enabled = false });
        return _awakeRoot.Transform;
    }

    public void Put(SceneObject copy) => ObjPool.Instance.Push(copy);

    /// <summary>Destroys the copies that were put back. The templates stay.</summary>
    public void ClearRes()
    {
        foreach (var template in _templates.Values)
        {
            ObjPool.Instance.Clear(template);
        }
    }

    public void Clear() => ClearRes();
}
