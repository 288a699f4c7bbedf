namespace Quillary.Game.Publisher;

/// <summary>How sharing ended.</summary>
public enum ShareResult
{
    Success,
    Failed,
    Cancel,
}
