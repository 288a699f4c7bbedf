namespace Quillary.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorGraph"/>. Deactivating its object sends it back to the first state and clears its
/// parameters; disabling the component only pauses it. A state played while it cannot run starts when it can.
/// </summary>
public sealed class Animator : ClipDriver
{
    readonly HashSet<string> flags = [];
    readonly HashSet<string> triggers = [];
    [Transient] List<(string? State, StateBehaviour Behaviour)>? behaviours;
    [Transient] AnimatorState? state;
    [Transient] (AnimatorState State, float NormalizedTime)? pending;

    public Animator()
    {
    }

    public Animator(AnimatorGraph graph) => Graph = graph;

    public AnimatorGraph Graph { get; set; } = new();

    public override IEnumerable<MotionClip> Clips => Graph.States.Select(each => each.Clip);

    /// <summary>The state that plays; during a fade, the one being faded into.</summary>
    public AnimatorStateInfo CurrentState => state == null || Head == null
        ? AnimatorStateInfo.None
        : new(state.Name, state.NameHash, state.Clip.Name, state.Clip.Length / state.Speed, state.Speed, Head.NormalizedTime);

    List<(string? State, StateBehaviour Behaviour)> Behaviours => behaviours ??= [.. Graph.Behaviours.Select(each => (each.State, each.Behaviour.Copy()))];

    /// <summary>The number that stands for a state's name; the same in every run.</summary>
    public static int Hash(string name) => name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));

    public bool HasState(string name) => Graph.Find(name) != null;

    /// <summary>Goes to a state and shows it at once. A state that is still playing plays on.</summary>
    public void Play(string stateName) => FadeTo(stateName, 0);

    /// <summary>Goes to a state, or restarts it, at a share of its length.</summary>
    public void Play(string stateName, float normalizedTime)
    {
        if (Require(stateName) is { } next) Enter(next, normalizedTime, fade: 0);
    }

    public void FadeTo(string stateName, float seconds)
    {
        if (Require(stateName) is not { } next) return;
        if (next == state && Head is { HasEnded: false }) pending = null;
        else Enter(next, 0, seconds);
    }

    /// <summary>Stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool GetBool(string name) => flags.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (value) flags.Add(name);
        else flags.Remove(name);
    }

    /// <summary>Runs a behaviour of this class with every state, unless one runs already.</summary>
    public void RequireBehaviour<T>() where T : StateBehaviour, new()
    {
        if (!Behaviours.Exists(each => each is (null, T))) Behaviours.Add((null, new T()));
    }

    public override void Advance(float seconds)
    {
        if (state is not { } current || !PlayOn(seconds * Speed * current.Speed)) return;
        Notify(current, static (behaviour, animator, info) => behaviour.OnStateUpdate(animator, info));
        if (state == current) TakeTransition(current);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (pending is var (next, normalizedTime)) Enter(next, normalizedTime, fade: 0);
        else if (state == null && Graph.States.Count > 0) Enter(Graph.States[0], 0, fade: 0);
    }

    protected override void OnDisable()
    {
        if (SceneObject.ActiveInHierarchy) return;
        (state, Head) = (null, null);
        flags.Clear();
        triggers.Clear();
    }

    AnimatorState? Require(string name)
    {
        var found = Graph.Find(name);
        if (found == null) MissingContent.Report("clip", $"{name} of {Name}");
        return found;
    }

    void Enter(AnimatorState next, float normalizedTime, float fade)
    {
        pending = IsActiveAndEnabled ? null : (next, normalizedTime);
        if (pending != null) return;

        var (left, leftInfo) = (state, CurrentState);
        state = next;
        Begin(next.Clip, normalizedTime * next.Clip.Length, next.Holds ? 0 : fade);
        var head = Head;
        if (!next.Holds) ShowClip();

        // The change is complete before anyone hears of it, so a behaviour is free to play yet another state.
        if (left != null && left != next) Notify(left, static (behaviour, animator, info) => behaviour.OnStateExit(animator, info), leftInfo);
        if (Head == head) Notify(next, static (behaviour, animator, info) => behaviour.OnStateEnter(animator, info));
    }

    void Notify(AnimatorState about, Action<StateBehaviour, Animator, AnimatorStateInfo> hook, AnimatorStateInfo? info = null)
    {
        for (var i = 0; i < Behaviours.Count; i++)
        {
            var (name, behaviour) = Behaviours[i];
            if (name == null || name == about.Name) hook(behaviour, this, info ?? CurrentState);
        }
    }

    void TakeTransition(AnimatorState current)
    {
        foreach (var transition in Graph.Transitions)
        {
            var leavesHere = transition.From == null ? transition.To != current.Name : transition.From == current.Name;
            if (!leavesHere || !AllHold(transition.Conditions)) continue;
            foreach (var condition in transition.Conditions)
            {
                if (condition.Kind == When.Test.Trigger) triggers.Remove(condition.Parameter);
            }

            if (Require(transition.To) is { } next) Enter(next, 0, transition.Fade);
            return;
        }
    }

    bool AllHold(When[] conditions)
    {
        foreach (var (kind, parameter) in conditions)
        {
            var holds = kind switch
            {
                When.Test.Ended => Head?.NormalizedTime >= 1,
                When.Test.Trigger => triggers.Contains(parameter),
                _ => flags.Contains(parameter) == (kind == When.Test.True),
            };
            if (!holds) return false;
        }

        return true;
    }
}
