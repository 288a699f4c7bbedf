namespace Quillary.Engine.UI;

/// <summary>Tells the parent's layout to pass this object over, or to take it for another size.</summary>
public sealed class LayoutOverride : Component
{
    public bool Ignore { get; set; }

    public float? PreferredWidth { get; set; }

    public float? PreferredHeight { get; set; }
}
