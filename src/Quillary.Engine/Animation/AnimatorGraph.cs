namespace Quillary.Engine.Animation;

/// <summary>The states and transitions of an <see cref="Animator"/>. It starts in the first state.</summary>
/// <example><code>
/// new AnimatorGraph().State("idle").State(shake, then: "idle").State(vanish, then: "End").Hold("End")
///     .Transition("idle", "shake", When.Trigger("Poke"))
/// </code></example>
public sealed class AnimatorGraph : EngineObject
{
    readonly List<AnimatorState> states = [];

    /// <summary>Makes a state of each clip, under the clip's name.</summary>
    public AnimatorGraph(params MotionClip[] clips)
    {
        foreach (var clip in clips) State(clip);
    }

    public IReadOnlyList<AnimatorState> States => states;

    internal List<AnimatorTransition> Transitions { get; } = [];

    internal List<(string? State, StateBehaviour Behaviour)> Behaviours { get; } = [];

    /// <summary>Adds a state named like its clip.</summary>
    /// <param name="then">The state to go to when the clip ends; without one its last frame stays.</param>
    public AnimatorGraph State(MotionClip clip, string? then = null, float fade = 0) => State(clip.Name, clip, then, fade);

    /// <summary>Adds a state; without a clip it shows the rest pose.</summary>
    public AnimatorGraph State(string name, MotionClip? clip = null, string? then = null, float fade = 0, float speed = 1)
    {
        states.Add(new AnimatorState(name, clip ?? new MotionClip(name), speed, Holds: false));
        return then == null ? this : Transition(name, then, fade, When.Ended);
    }

    /// <summary>Adds a state that moves nothing: whatever showed last stays.</summary>
    public AnimatorGraph Hold(string name)
    {
        states.Add(new AnimatorState(name, new MotionClip(name), 1, Holds: true));
        return this;
    }

    /// <summary>Adds a transition; of those that could be taken, the first added wins.</summary>
    /// <param name="from">Null for any state but <paramref name="to"/>.</param>
    public AnimatorGraph Transition(string? from, string to, params When[] conditions) => Transition(from, to, 0, conditions);

    public AnimatorGraph Transition(string? from, string to, float fade, params When[] conditions)
    {
        Transitions.Add(new AnimatorTransition(from, to, fade, conditions.Length > 0 ? conditions : [When.Ended]));
        return this;
    }

    /// <summary>Runs a behaviour with one state, or with all of them.</summary>
    public AnimatorGraph Behaviour(StateBehaviour behaviour, string? state = null)
    {
        Behaviours.Add((state, behaviour));
        return this;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name) return state;
        }

        return null;
    }
}
