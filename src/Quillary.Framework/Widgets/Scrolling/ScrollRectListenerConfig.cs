namespace Quillary.Framework.Widgets.Scrolling;

/// <summary>One of the triggers of a <see cref="ScrollRectListener"/>.</summary>
public sealed class ScrollRectListenerConfig
{
    public bool enable;

    /// <summary>How far past the end the list must be pulled, or for the tail how near to it the list must come.</summary>
    public float height;

    public Action? triggerHandler;

    /// <summary>For the tail: the least seconds between two calls.</summary>
    public float interval;
}
