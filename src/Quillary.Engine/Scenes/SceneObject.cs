using System.Runtime.InteropServices;

namespace Quillary.Engine.Scenes;

/// <summary>A named node of the scene tree that carries components.</summary>
public sealed class SceneObject : SceneNode
{
    static readonly Stack<List<Component>> spareLists = [];
    static bool buildingTemplate;

    readonly List<Component> components = [];
    bool isDying;

    public SceneObject(string name = "Object", Transform? parent = null) : this(name, buildingTemplate)
    {
        if (parent is null) return;
        Layer = parent.SceneObject.Layer;
        Transform.SetParent(parent);
    }

    internal SceneObject(string name, bool dormant)
    {
        Name = name;
        IsTemplate = dormant;
        ActiveInHierarchy = !dormant;
        OwnTransform = new Transform { SceneObject = this };
        components.Add(OwnTransform);
        if (!dormant) World.AddRoot(this);
    }

    /// <summary>One of <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether this object and all its ancestors are active, in a scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>A template lies outside the scene: nothing in it runs or draws, and it exists to be cloned.</summary>
    public bool IsTemplate { get; private set; }

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    internal Transform OwnTransform { get; }

    internal bool IsKept { get; private set; }

    private protected override SceneObject Owner => this;

    /// <summary>Runs a function whose new objects are templates.</summary>
    public static T BuildTemplate<T>(Func<T> build)
    {
        var before = buildingTemplate;
        buildingTemplate = true;
        try
        {
            return build();
        }
        finally
        {
            buildingTemplate = before;
        }
    }

    /// <summary>The first active object of that name, or at that slash-separated path.</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.Split('/', 2);
        return World.Objects()
            .Where(candidate => candidate.Name == names[0])
            .Select(start => names.Length == 1 ? start : start.Transform.Find(names[1])?.SceneObject)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Lets this object's whole tree outlive scene loads.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.IsKept = true;

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Adds a component whose fields are set before its first hook runs.</summary>
    public T AddComponent<T>(T component) where T : Component => (T)Attach(component);

    public Component AddComponent(Type type) => Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>A copy of this subtree with the same local placement. Its creation hooks run inside the call.</summary>
    public SceneObject Clone(Transform? parent = null)
    {
        var copy = Cloner.Clone(this);
        if (parent is not null) copy.Transform.SetParent(parent);
        else if (!buildingTemplate) copy.EnterScene();
        copy.RefreshActivity();
        return copy;
    }

    public override void DestroyNow()
    {
        if (isDying) return;
        isDying = true;
        RefreshActivity();
        foreach (var component in components.ToArray()) component.NotifyDestroy();
        foreach (var child in Transform.Children.ToArray()) child.SceneObject.DestroyNow();
        foreach (var component in components) component.MarkDestroyed();
        Transform.Detach();
        IsDestroyed = true;
    }

    internal void EnterScene()
    {
        SetTemplate(false);
        World.AddRoot(this);
    }

    internal void Remove(Component component) => components.Remove(component);

    internal void SetTemplate(bool isTemplate)
    {
        if (IsTemplate == isTemplate) return;
        IsTemplate = isTemplate;
        foreach (var child in Transform.Children) child.SceneObject.SetTemplate(isTemplate);
    }

    /// <summary>All flags change before any hook runs, so hooks see a settled tree and are free to change it again.</summary>
    internal void RefreshActivity()
    {
        var affected = spareLists.TryPop(out var spare) ? spare : [];
        UpdateActivity(affected);
        foreach (var component in affected)
        {
            if (component.WakesFirst) component.FollowActivity();
        }
        foreach (var component in affected) component.FollowActivity();
        affected.Clear();
        spareLists.Push(affected);
    }

    void UpdateActivity(List<Component> affected)
    {
        var active = ActiveSelf && !isDying && !IsTemplate && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        affected.AddRange(Components);
        foreach (var child in Transform.Children) child.SceneObject.UpdateActivity(affected);
    }

    Component Attach(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
        component.FollowActivity();
        return component;
    }
}
