namespace Quillary.Engine.Rendering;

/// <summary>A drawable with a sorting order of its own. Below a screen canvas it shares the order of that canvas's camera.</summary>
public abstract class Renderer : Drawable
{
    public int SortingOrder { get; set; }
}
