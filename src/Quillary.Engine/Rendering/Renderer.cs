namespace Quillary.Engine.Rendering;

/// <summary>A drawable with a sorting order of its own. Below a screen canvas it shares the order of that canvas's camera.</summary>
public abstract class Renderer : Drawable
{
    /// <summary>While it is 0, a renderer below a canvas is ordered and clipped like the graphics around it.</summary>
    public int SortingOrder { get; set; }
}
