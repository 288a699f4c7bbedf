namespace Quillary.Framework.Events;

/// <summary>The event buses.</summary>
public enum EventManagerType
{
    App,
    Game,
    Activity,
}
