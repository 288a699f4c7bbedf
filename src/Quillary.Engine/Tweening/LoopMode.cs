namespace Quillary.Engine.Tweening;

/// <summary>How a tween gets from the end of one pass to the next.</summary>
public enum LoopMode
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Plays every second pass backwards.</summary>
    Yoyo,
}
