namespace Quillary.Framework.Widgets.Scrolling;

/// <summary>How much of a <see cref="ReuseScrollRect"/> is rebuilt.</summary>
public enum RefreshMode
{
    /// <summary>Every row is given back, locked ones too, and the visible ones are bound afresh.</summary>
    Max,

    /// <summary>Only the rows that left or entered the view change.</summary>
    Min,
}
