namespace Quillary.Game.Level;

/// <summary>Hands out the level's scene objects by the path of their template, and takes them back.</summary>
public sealed class LevelObjPool
{
    readonly Dictionary<string, SceneObject> _templates = [];

    public GameLevel Level { get; private set; } = null!;

    public void Init(GameLevel level)
    {
        Level = level;
        _templates.Clear();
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

    /// <summary>Makes a copy of a prepared template ahead, which the next <see cref="Get"/> of its path hands out.</summary>
    public void Prepare(string path) => ObjPool.Instance.Prepare(FindTemplate(path));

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
