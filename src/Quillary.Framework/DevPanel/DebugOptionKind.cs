namespace Quillary.Framework.DevPanel;

/// <summary>How the debug panel shows an option, by the member that it is.</summary>
public enum DebugOptionKind
{
    /// <summary>A property without a setter: its value is shown as it stands.</summary>
    Text,

    /// <summary>A method without parameters.</summary>
    Button,

    Toggle,
    Integer,
    Number,

    /// <summary>A line of text that can be typed.</summary>
    Line,
}
