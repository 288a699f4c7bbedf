namespace Quillary.Engine.Async;

/// <summary>An operation that a routine can yield to wait for its end.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
