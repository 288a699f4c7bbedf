namespace Quillary.Engine.Skeletons;

/// <summary>A bone of a live skeleton: its animated values, and where they put it.</summary>
public sealed class PosedBone
{
    static readonly int channelCount = Enum.GetValues<Channel>().Length;

    readonly float[] values = new float[channelCount];

    internal PosedBone(Bone rest)
    {
        (Rest, Sprite) = (rest, rest.Sprite);
        (this[Channel.X], this[Channel.Y], this[Channel.Angle]) = (rest.Position.X, rest.Position.Y, rest.Angle);
        (this[Channel.ScaleX], this[Channel.ScaleY], this[Channel.Visible]) = (rest.Scale.X, rest.Scale.Y, rest.Hidden ? 0 : 1);
        (this[Channel.Red], this[Channel.Green], this[Channel.Blue], this[Channel.Alpha]) = rest.Color;
    }

    public Bone Rest { get; }

    /// <summary>The picture of the current skin.</summary>
    public Sprite? Sprite { get; internal set; }

    /// <summary>From the bone's space to the skeleton's.</summary>
    public Matrix3x2 Matrix { get; private set; }

    /// <summary>
    /// The share of its picture that shows, from the bottom up, as a jar fills. Code sets it, as it sets a bar; clips
    /// leave it alone.
    /// </summary>
    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    /// <summary>Its own tint with the alpha it inherits, which is 0 while it or a parent is hidden.</summary>
    public Color Color { get; private set; }

    /// <summary>Where the picture lies in the bone's space.</summary>
    internal Rect PictureRect
    {
        get
        {
            var size = Sprite!.Size;
            var corner = -size * (Rest.Pivot ?? Sprite.Pivot);
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    ref float this[Channel channel] => ref values[(int)channel];

    internal ChannelTarget? TargetOf(Channel channel) =>
        channel is Channel.Width or Channel.Height or Channel.Fill ? null : new ChannelTarget(() => this[channel], value => this[channel] = value);

    internal void Place(PosedBone? parent)
    {
        var local = Matrix3x2.CreateScale(this[Channel.ScaleX], this[Channel.ScaleY]) * Matrix3x2.CreateRotation(this[Channel.Angle] * Maths.DegreesToRadians);
        local.Translation = new Vector2(this[Channel.X], this[Channel.Y]);
        Matrix = parent == null ? local : local * parent.Matrix;
        var alpha = this[Channel.Visible] < 0.5f ? 0 : Maths.Clamp01(this[Channel.Alpha]) * (parent?.Color.A ?? 1);
        Color = new Color(this[Channel.Red], this[Channel.Green], this[Channel.Blue], alpha);
    }
}
