using System.Collections;

namespace Quillary.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. Hooks run in this order: OnCreate (on first activation,
/// inside the call that caused it), OnEnable, OnStart, then OnUpdate and OnLateUpdate each frame.
/// OnDisable and OnDestroy undo the first two. An exception in a hook is logged and the game goes on.
/// </summary>
public abstract class Component : SceneNode
{
    [Transient] List<Routine>? routines;
    [Transient] bool isDying;

    [field: Transient]
    public SceneObject SceneObject { get; internal set; } = null!;

    public override string Name { get => SceneObject.Name; set => SceneObject.Name = value; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (SceneObject is not null) FollowActivity();
        }
    } = true;

    /// <summary>True from OnEnable until OnDisable.</summary>
    [field: Transient]
    public bool IsActiveAndEnabled { get; private set; }

    [field: Transient]
    internal bool IsCreated { get; private set; }

    [field: Transient]
    internal bool IsStarted { get; private set; }

    [field: Transient]
    internal bool IsScheduled { get; set; }

    /// <summary>Runs its hooks ahead of the rest of a tree that is activated, so that it finds the tree as it was designed.</summary>
    protected internal virtual bool WakesFirst => false;

    private protected override SceneObject Owner => SceneObject;

    /// <summary>Runs the routine to its first wait. It stops when this component's object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (!SceneObject.ActiveInHierarchy)
        {
            Log.Error($"A routine cannot start on the inactive object {Name}.");
            routine.Stop();
            return routine;
        }
        routines ??= [];
        routines.RemoveAll(old => old.IsDone);
        routines.Add(routine);
        routine.Start();
        return routine;
    }

    public void StopAllRoutines()
    {
        if (routines is null) return;
        foreach (var routine in routines) routine.Stop();
        routines.Clear();
    }

    /// <summary>Removes this component alone; its object stays.</summary>
    public override void DestroyNow()
    {
        NotifyDestroy();
        SceneObject.Remove(this);
        MarkDestroyed();
    }

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }

    /// <summary>Runs only where OnCreate has run.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }
    protected virtual void OnLowMemory() { }
    protected virtual void OnQuit() { }

    internal void FollowActivity()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            StopAllRoutines();
        }
        else if (!IsCreated && !isDying)
        {
            IsCreated = true;
            Run(Hook.Create);
        }
        var running = Enabled && SceneObject.ActiveInHierarchy && !isDying;
        if (running == IsActiveAndEnabled) return;
        IsActiveAndEnabled = running;
        if (running) UpdateSchedule.Add(this);
        Run(running ? Hook.Enable : Hook.Disable);
    }

    internal void NotifyDestroy()
    {
        if (isDying) return;
        isDying = true;
        FollowActivity();
        StopAllRoutines();
        if (IsCreated) Run(Hook.Destroy);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: IsStarted = true; OnStart(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Pause: OnPause(true); break;
                case Hook.Resume: OnPause(false); break;
                case Hook.LowMemory: OnLowMemory(); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
