namespace Quillary.Engine.Skeletons;

/// <summary>A <see cref="Skeletons.Rig"/> brought to life. It plays one clip at a time and keeps a queue of those to follow.</summary>
[Transient]
public sealed class Skeleton
{
    readonly PosedBone[] bones;
    readonly Pose pose;
    readonly Queue<(MotionClip Clip, bool Loop)> queue = [];
    float fadeLength;
    float fadeLeft;

    public Skeleton(Rig rig, string? skin = null, string? clipName = null, bool loop = false)
    {
        Rig = rig;
        bones = [.. rig.Bones.Select(bone => new PosedBone(bone))];
        pose = new Pose((bone, channel) => FindBone(bone)?.TargetOf(channel));
        foreach (var clip in rig.Clips) pose.Bind(clip);
        PlaceBones();
        if (skin != null) SetSkin(skin);
        if (clipName != null) Play(clipName, loop);
    }

    /// <summary>Raised when a clip ends, and at the end of each pass of a looping one.</summary>
    public event Action<MotionClip>? Completed;

    public event Action<ClipEvent>? EventPassed;

    public Rig Rig { get; }

    /// <summary>The clip that plays, or that has ended and shows its last frame.</summary>
    public Playhead? Current { get; private set; }

    public string Skin { get; private set; } = Rig.DefaultSkin;

    public PosedBone? FindBone(string name) => Rig.IndexOf(name) is >= 0 and var index ? bones[index] : null;

    /// <summary>Replaces the current clip and the queue, and shows the first frame at once.</summary>
    /// <param name="start">Seconds into the clip.</param>
    public void Play(string clipName, bool loop = false, float start = 0)
    {
        if (Require(clipName) is not { } clip) return;
        queue.Clear();
        Begin(clip, loop, start);
    }

    /// <summary>Plays a clip once those before it have ended; a loop gives way at the end of its pass.</summary>
    public void Queue(string clipName, bool loop = false)
    {
        if (Require(clipName) is not { } clip) return;
        if (queue.Count == 0 && Current is null or { HasEnded: true }) Begin(clip, loop, start: 0);
        else queue.Enqueue((clip, loop));
    }

    /// <summary>Drops the current clip and the queue, and goes back to the rest pose.</summary>
    public void Reset()
    {
        Current = null;
        queue.Clear();
        ShowRest();
    }

    public void ShowRest()
    {
        pose.ShowRest();
        PlaceBones();
    }

    /// <summary>Stops playing and stands as the clip does at that time.</summary>
    public void PoseAt(string clipName, float seconds)
    {
        if (Require(clipName) is not { } clip) return;
        Reset();
        pose.Show(clip, seconds);
        PlaceBones();
    }

    public void SetSkin(string name)
    {
        if (Rig.FindSkin(name) is not { } pictures)
        {
            MissingContent.Report("skin", name);
            return;
        }

        Skin = name;
        foreach (var bone in bones) bone.Sprite = bone.Rest.Sprite;
        foreach (var (bone, sprite) in pictures) FindBone(bone)!.Sprite = sprite;
    }

    public void Advance(float seconds)
    {
        if (Current is not { } head) return;
        head.Time += seconds;
        fadeLeft -= seconds;
        Show(head);

        // A listener may play something else; what is left of the old clip is then dropped.
        while (Current == head && head.TryPass(out var clipEvent))
        {
            if (clipEvent != null)
            {
                EventPassed?.Invoke(clipEvent);
                continue;
            }

            Completed?.Invoke(head.Clip);
            if (Current == head && queue.TryDequeue(out var next)) Begin(next.Clip, next.Loop, start: 0);
        }
    }

    /// <summary>The box in the rig's units that the pictures of its pose cover, as <see cref="Draw"/> draws them; none when it draws nothing.</summary>
    internal Rect Reach()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var bone in bones)
        {
            if (bone.Sprite == null || bone.Color.A <= 0 || bone.Fill <= 0) continue;
            var box = bone.PictureRect.Transformed(bone.Matrix);
            (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
        }
        return min.X > max.X ? default : Rect.Between(min, max);
    }

    /// <param name="space">From the rig's units to the world.</param>
    internal void Draw(Painter painter, Matrix3x2 space, Color tint)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[Rig.DrawOrder[i]];
            if (bone.Sprite == null || bone.Color.A <= 0 || bone.Fill <= 0) continue;
            painter.Space = bone.Matrix * space;
            var picture = bone.PictureRect;
            if (bone.Fill >= 1)
            {
                painter.DrawSprite(bone.Sprite, picture, bone.Color * tint);
                continue;
            }

            painter.Canvas.Save();
            painter.Canvas.ClipRect(Painter.ToCanvas(picture.Shrink(new Insets(0, picture.Height * (1 - bone.Fill), 0, 0))));
            painter.DrawSprite(bone.Sprite, picture, bone.Color * tint);
            painter.Canvas.Restore();
        }
    }

    MotionClip? Require(string clipName)
    {
        var clip = Rig.FindClip(clipName);
        if (clip == null) MissingContent.Report("clip", clipName);
        return clip;
    }

    void Begin(MotionClip clip, bool loop, float start)
    {
        fadeLength = fadeLeft = Current == null ? 0 : MathF.Min(Rig.Fade, clip.Length - start);
        pose.Freeze();
        Show(Current = new Playhead(clip, loop, start));
    }

    void Show(Playhead head)
    {
        pose.Show(head.Clip, head.ClipTime, fadeLeft > 0 ? 1 - fadeLeft / fadeLength : 1);
        PlaceBones();
    }

    void PlaceBones()
    {
        foreach (var bone in bones) bone.Place(bone.Rest.Parent < 0 ? null : bones[bone.Rest.Parent]);
    }
}
