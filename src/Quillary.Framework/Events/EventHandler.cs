namespace Quillary.Framework.Events;

/// <summary>Receives an event. The argument is the event's record, a boxed value, a text or nothing.</summary>
public delegate void EventHandler(object? args);
