namespace Quillary.Framework.Widgets.RenderOrder;

/// <summary>A part of a window with a sorting order of its own, which is renumbered with the window's depth.</summary>
public interface IRenderOrder
{
    int sortingOrder { get; set; }

    /// <summary>The order the part was designed with. It decides only the part's rank inside its window.</summary>
    int originalValue { get; }
}
