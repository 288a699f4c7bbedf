namespace Quillary.Framework.Widgets.Rays;

/// <summary>
/// Rays about a middle that something opaque stands over, such as an emblem. Each ray is a picture of its own, turned
/// into place, that reaches from the middle's edge out to the rim; so neither the clear gaps between the rays nor the
/// hidden middle are filled, as they are when the wheel is one picture. The rays take the two pictures in turn, all of
/// one first and then the other, so that they are drawn in two calls.
/// </summary>
/// <remarks>
/// Each picture is one ray pointing up, cut from a wheel's picture between <see cref="Inner"/> and <see cref="Outer"/>
/// of its radius: its bottom edge lies on the middle's edge and its sides leave the ray a margin of clear pixels, so that
/// the unsmoothed edges of the turned picture fall where nothing shows. Pictures of neighbouring rays overlap only in
/// those clear pixels, which change nothing below them.
/// </remarks>
public sealed class RayWheel : Graphic
{
    /// <summary>The ray that points straight up, and every second one after it.</summary>
    public Sprite? First { get; set; }

    /// <summary>The rays between.</summary>
    public Sprite? Second { get; set; }

    public int Count { get; set; } = 16;

    /// <summary>Where the pictures' bottom edges lie, as a share of the radius.</summary>
    public float Inner { get; set; }

    /// <summary>Where the pictures' top edges lie, as a share of the radius: at the rim or a little beyond.</summary>
    public float Outer { get; set; } = 1;

    [Transient] readonly Sprite?[] pictures = new Sprite?[2];

    protected override ReadOnlySpan<Sprite?> Pictures
    {
        get
        {
            (pictures[0], pictures[1]) = (First, Second);
            return pictures;
        }
    }

    /// <summary>The rays' tips may reach a little beyond the rectangle.</summary>
    public override Rect LocalBounds => Rect.Around(Transform.Rect.Center, Transform.Rect.Size * MathF.Max(1, Outer));

    protected override void Draw(Painter painter)
    {
        var rect = Transform.Rect;
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        var length = (Outer - Inner) * radius;
        if (radius <= 0 || length <= 0 || Count <= 0) return;
        var reach = (Inner + Outer) / 2 * radius;
        for (var turn = 0; turn < 2; turn++)
        {
            if ((turn == 0 ? First : Second) is not { } sprite || sprite.Size.Y <= 0) continue;
            var width = length * sprite.Size.X / sprite.Size.Y;
            for (var ray = turn; ray < Count; ray += 2)
            {
                // Anticlockwise from straight up; a ray's picture points away from the middle.
                var degrees = 360f * ray / Count;
                var along = Maths.Direction(degrees + 90) * reach;
                painter.BatchSprite(sprite, rect.Center + along, degrees, width, Color);
            }
        }
        painter.FlushSprites();
    }
}
