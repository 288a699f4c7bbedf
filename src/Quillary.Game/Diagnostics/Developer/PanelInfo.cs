namespace Quillary.Game.Diagnostics.Developer;

/// <summary>One line of an info text of the debug panel: its label and its value.</summary>
public sealed record PanelInfo
{
    public string ShowKey { get; init; } = "";

    public object? ShowValue { get; init; }
}
