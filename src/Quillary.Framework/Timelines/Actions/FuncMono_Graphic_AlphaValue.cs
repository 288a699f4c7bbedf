namespace Quillary.Framework.Timelines.Actions;

/// <summary>Sets a graphic's alpha when an event calls it.</summary>
public sealed class FuncMono_Graphic_AlphaValue : Component
{
    public Graphic? graphic;
    public float alpha;

    public void SetAlpha() => graphic?.Alpha = alpha;
}
