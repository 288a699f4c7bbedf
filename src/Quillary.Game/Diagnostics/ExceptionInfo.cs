namespace Quillary.Game.Diagnostics;

/// <summary>One logged error: its kind, its message and where it happened.</summary>
public sealed record ExceptionInfo(string name, string reason, string stack)
{
    /// <summary>It was raised by the sending of another report.</summary>
    public bool CausedByReport { get; init; }
}
