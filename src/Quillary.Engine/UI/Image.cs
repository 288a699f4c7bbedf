/*
 * Paints a sprite or a plain rectangle, whole or only in part as the fill amount says. Drawing
 * settles the target rectangle, clips the canvas to the filled part, paints, and then takes the
 * clip off again. Straight fills clip to a smaller rectangle, round ones to a wedge path that is
 * reused until the rectangle, amount or direction changes.
 */
using SkiaSharp;

namespace Quillary.Engine.UI;

/// <summary>A sprite in a rectangle, sliced if it has a border. Without a sprite it is a plain colour.</summary>
public class Image : Graphic, ILayoutItem
{
    [Transient] SKPath? wedge;
    [Transient] (Rect, float, FillDirection) wedgeFor;

    public Sprite? Sprite { get; set; }

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the border of a sliced sprite.</summary>
    public float BorderScale { get; set; } = 1;

    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    /// <summary>The round fills begin at the top.</summary>
    public FillDirection FillDirection { get; set; }

    /// <summary>
    /// Zero for a sliced or missing sprite, so in a layout's maximum another component's wish
    /// decides.
    /// </summary>
    public Vector2 PreferredSize => Sprite is { } sprite && sprite.Border == default ? sprite.Size : Vector2.Zero;

    public void SetNativeSize()
    {
        if (Sprite is not null) Transform.Size = Sprite.Size;
    }

    protected internal override bool DescribeStill(out StillLook look)
    {
        // The last number packs two settings: Upwards is 2, so with PreserveAspect it gives 5.
        look = new(Sprite, Sprite?.Texture.Decoded, new(FillAmount, BorderScale), Transform.Rect, (int)FillDirection * 2 + (PreserveAspect ? 1 : 0));
        // A subclass may draw from state not described here, so it gets false.
        return GetType() == typeof(Image);
    }

    protected internal override void Draw(Painter painter)
    {
        var rect = Transform.Rect;
        if (FillAmount <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        if (PreserveAspect && Sprite is not null)
        {
            // A 200 by 100 sprite in a 100 by 100 rectangle is scaled by 0.5 to 100 by 50,
            // centred.
            rect = Rect.Around(rect.Center, Sprite.Size * MathF.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y));
        }
        if (FillAmount < 1) ClipToFill(painter.Canvas, rect);
        if (Sprite is null) painter.DrawRect(rect, Color);
        else if (Sprite.Border == default) painter.DrawSprite(Sprite, rect, Color);
        else painter.DrawSliced(Sprite, rect, Color, BorderScale);
        if (FillAmount < 1) painter.Canvas.Restore();
    }

    void ClipToFill(SKCanvas canvas, Rect rect)
    {
        canvas.Save();
        if (FillDirection is FillDirection.Clockwise or FillDirection.CounterClockwise)
        {
            canvas.ClipPath(WedgeIn(rect), antialias: true);
            return;
        }
        // At a fill of 0.25, a 200 wide rectangle hides 150, cut from the side the fill reaches
        // last.
        var hidden = rect.Size * (1 - FillAmount);
        canvas.ClipRect(Painter.ToCanvas(rect.Shrink(FillDirection switch
        {
            FillDirection.Rightwards => new(0, 0, hidden.X, 0),
            FillDirection.Leftwards => new(hidden.X, 0, 0, 0),
            FillDirection.Upwards => new(0, hidden.Y, 0, 0),
            _ => new Insets(0, 0, 0, hidden.Y),
        })));
    }

    SKPath WedgeIn(Rect rect)
    {
        if (wedge is not null && wedgeFor == (rect, FillAmount, FillDirection)) return wedge;
        wedgeFor = (rect, FillAmount, FillDirection);
        wedge?.Dispose();
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.Center.X, -rect.Center.Y);
        // Half as large again as the rectangle, so the arc passes outside its corners. It starts
        // at the top, and 0.25 sweeps 90 degrees.
        builder.ArcTo(Painter.ToCanvas(Rect.Around(rect.Center, rect.Size * 1.5f)), -90, FillAmount * (FillDirection == FillDirection.Clockwise ? 360 : -360), false);
        return wedge = builder.Detach();
    }
}
