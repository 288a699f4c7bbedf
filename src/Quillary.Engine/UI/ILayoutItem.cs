namespace Quillary.Engine.UI;

/// <summary>A component that knows how large its content would like to be.</summary>
public interface ILayoutItem
{
    Vector2 PreferredSize { get; }
}
