/*
 * Runs the start, update and late-update hooks of enabled components. Add lists a component if its
 * class has such a hook; Run starts the listed ones, calls the one hook asked for, then drops
 * those no longer active.
 */
using System.Reflection;

namespace Quillary.Engine.Scenes;

/// <summary>The enabled components that want per-frame hooks, in the order they were enabled.</summary>
static class UpdateSchedule
{
    readonly record struct Wants(bool Start, bool Update, bool LateUpdate);

    static readonly Dictionary<Type, Wants> wantsByType = [];
    static readonly List<(Component Component, Wants Wants)> scheduled = [];

    public static void Add(Component component)
    {
        var type = component.GetType();
        if (!wantsByType.TryGetValue(type, out var wants))
        {
            wantsByType[type] = wants = new(Overrides(type, "OnStart"), Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"));
        }
        if (component.IsScheduled || wants == default) return;
        component.IsScheduled = true;
        scheduled.Add((component, wants));
    }

    /// <summary>Starts what is new, then updates. What is enabled during the pass waits for the next one.</summary>
    public static void Run(Hook hook)
    {
        // The count is read afresh each turn, so a component that a start hook adds is started in
        // this same pass.
        for (var i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i].Component is { IsActiveAndEnabled: true, IsStarted: false } fresh) fresh.Run(Hook.Start);
        }
        // The count is fixed here, so what an update hook adds is not reached until the next pass.
        for (int i = 0, count = scheduled.Count; i < count; i++)
        {
            var (component, wants) = scheduled[i];
            if (component is { IsActiveAndEnabled: true, IsStarted: true } && (hook == Hook.Update ? wants.Update : wants.LateUpdate)) component.Run(hook);
        }
        // Leaving the list and clearing the flag happen together, so a later Add can list the
        // component again, at the end.
        scheduled.RemoveAll(static entry => !(entry.Component.IsScheduled = entry.Component.IsActiveAndEnabled));
    }

    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
