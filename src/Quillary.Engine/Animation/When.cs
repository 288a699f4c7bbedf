namespace Quillary.Engine.Animation;

/// <summary>One condition of a transition between animator states.</summary>
public readonly record struct When(When.Test Kind, string Parameter)
{
    public enum Test
    {
        Ended,
        Trigger,
        True,
        False,
    }

    /// <summary>The state's clip has played through at least once.</summary>
    public static When Ended => new(Test.Ended, "");

    /// <summary>The trigger is set; taking the transition uses it up.</summary>
    public static When Trigger(string name) => new(Test.Trigger, name);

    public static When Is(string flag) => new(Test.True, flag);

    public static When Not(string flag) => new(Test.False, flag);
}
