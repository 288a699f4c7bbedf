namespace Quillary.Engine.Animation;

/// <summary>
/// Keyed motion for an animator, a clip player or a skeleton. Moves and turns are offsets from the rest pose and scales
/// are factors of it, so one clip suits any object. Times are seconds; the last key or event sets the length.
/// </summary>
/// <example><code>
/// new MotionClip("land").Scale((0, 1), (0.1f, 1.2f), (0.3f, 1))
///     .On("Body/Lid").Y((0, 0), (0.3f, 40, Ease.OutBack)).Alpha((0, 0), (0.2f, 1))
///     .Event(0.1f, "fx")
/// </code></example>
public sealed class MotionClip : EngineObject
{
    const int KeysPerWave = 24;

    readonly List<ClipTrack> tracks = [];
    readonly List<ClipEvent> events = [];
    string aim = "";
    float offset;

    /// <param name="length">The least length; later keys extend it.</param>
    public MotionClip(string name, float length = 0)
    {
        Name = name;
        Length = length;
    }

    public float Length { get; private set; }

    /// <summary>Whether an animator or clip player repeats it. A skeleton is told at each play.</summary>
    public bool IsLooping { get; private set; }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public MotionClip Looping()
    {
        IsLooping = true;
        return this;
    }

    /// <summary>Aims the following tracks at a child's path or a bone, and makes their key times count from <paramref name="after"/>.</summary>
    public MotionClip On(string target, float after = 0)
    {
        (aim, offset) = (target, after);
        return this;
    }

    public MotionClip X(params CurveKey[] keys) => Track(Channel.X, keys);

    public MotionClip Y(params CurveKey[] keys) => Track(Channel.Y, keys);

    /// <summary>Degrees, anticlockwise.</summary>
    public MotionClip Angle(params CurveKey[] keys) => Track(Channel.Angle, keys);

    public MotionClip Scale(params CurveKey[] keys) => ScaleX(keys).ScaleY(keys);

    public MotionClip ScaleX(params CurveKey[] keys) => Track(Channel.ScaleX, keys);

    public MotionClip ScaleY(params CurveKey[] keys) => Track(Channel.ScaleY, keys);

    /// <summary>Scales the height and gives the width what it loses: below 1 squashes, above 1 stretches.</summary>
    public MotionClip Squash(params CurveKey[] keys)
    {
        var widths = new CurveKey[keys.Length];
        for (var i = 0; i < keys.Length; i++) widths[i] = keys[i] with { Value = 2 - keys[i].Value };
        return ScaleY(keys).ScaleX(widths);
    }

    /// <summary>Fades the target with its children: a lone picture by its tint, anything else by a canvas group, added when missing.</summary>
    public MotionClip Alpha(params CurveKey[] keys) => Track(Channel.Alpha, keys);

    /// <summary>Keys the red, green and blue of the target's picture.</summary>
    public MotionClip Tint(params (float Time, Color Color)[] keys)
    {
        // A loop: a query over these pairs would have its code compiled at its first use, in a frame of a level's load.
        var (red, green, blue) = (new CurveKey[keys.Length], new CurveKey[keys.Length], new CurveKey[keys.Length]);
        for (var i = 0; i < keys.Length; i++)
        {
            var (time, color) = keys[i];
            (red[i], green[i], blue[i]) = (new(time, color.R), new(time, color.G), new(time, color.B));
        }
        return Track(Channel.Red, red).Track(Channel.Green, green).Track(Channel.Blue, blue);
    }

    public MotionClip Width(params CurveKey[] keys) => Track(Channel.Width, keys);

    public MotionClip Height(params CurveKey[] keys) => Track(Channel.Height, keys);

    /// <summary>The filled share of an image.</summary>
    public MotionClip Fill(params CurveKey[] keys) => Track(Channel.Fill, keys);

    /// <summary>Switches the target on at <paramref name="from"/> and off at <paramref name="until"/>; it is off before.</summary>
    public MotionClip Shown(float from = 0, float? until = null) =>
        Track(Channel.Visible, until is { } end ? [(from, 0), (from, 1), (end, 1), (end, 0)] : [(from, 0), (from, 1)]);

    /// <summary>Switches the target off at <paramref name="from"/> and on again at <paramref name="until"/>; it is on before.</summary>
    public MotionClip Hidden(float from = 0, float? until = null) =>
        Track(Channel.Visible, until is { } end ? [(from, 1), (from, 0), (end, 0), (end, 1)] : [(from, 1), (from, 0)]);

    /// <summary>Swings a position, angle or scale about its rest: a bob, a sway, a breath. Whole waves loop without a seam.</summary>
    /// <param name="phase">Where it starts, as a share of one wave.</param>
    public MotionClip Wave(Channel channel, float amplitude, float period, int waves = 1, float phase = 0)
    {
        var centre = channel is Channel.ScaleX or Channel.ScaleY ? 1 : 0;
        return Track(channel, [.. Enumerable.Range(0, waves * KeysPerWave + 1).Select(index =>
        {
            var turns = index / (float)KeysPerWave;
            return new CurveKey(turns * period, centre + amplitude * MathF.Sin((turns + phase) * MathF.Tau), Ease.Linear);
        })]);
    }

    /// <summary>Turns evenly by so many degrees.</summary>
    public MotionClip Spin(float seconds, float degrees = 360) => Angle((0, 0), (seconds, degrees, Ease.Linear));

    public MotionClip Event(float time, string name, string text = "")
    {
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, new ClipEvent(this, time, name, text));
        Length = MathF.Max(Length, time);
        return this;
    }

    MotionClip Track(Channel channel, CurveKey[] keys)
    {
        var shifted = keys.Select(key => key with { Time = key.Time + offset });

        // A second mention of a channel carries on its curve.
        var earlier = tracks.Find(track => track.Target == aim && track.Channel == channel);
        if (earlier != null) tracks.Remove(earlier);
        var curve = Curve.Smooth([.. earlier?.Curve.Keys ?? [], .. shifted]);
        tracks.Add(new ClipTrack(aim, channel, curve));
        Length = MathF.Max(Length, curve.EndTime);
        return this;
    }
}
