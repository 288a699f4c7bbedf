namespace Quillary.Engine.Animation;

/// <summary>
/// What an animator and a clip player share: one clip at a time, shown on this object and those below it.
/// The rest pose is taken when the first clip shows, so let clips move children of an object that code places.
/// </summary>
public abstract class ClipDriver : Component, IAnimated
{
    Pose? pose;
    [Transient] float fadeLength;
    [Transient] float fadeLeft;

    /// <summary>Multiplies time; 0 freezes the clip.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Plays on while the game is paused.</summary>
    public bool Unscaled { get; set; }

    public bool IsFading => fadeLeft > 0;

    public abstract IEnumerable<MotionClip> Clips { get; }

    private protected Playhead? Head { get; set; }

    Pose Pose
    {
        get
        {
            if (pose != null) return pose;
            pose = new Pose((path, channel) => ObjectChannel.Find(Transform, path, channel));
            foreach (var clip in Clips) pose.Bind(clip);
            return pose;
        }
    }

    /// <summary>Moves on and shows the result at once. The frame loop calls this; 0 only refreshes.</summary>
    public abstract void Advance(float seconds);

    protected override void OnEnable() => MotionLoop.Add(this);

    private protected void Begin(MotionClip clip, float start, float fade)
    {
        Head = new Playhead(clip, clip.IsLooping, start);
        fadeLength = fadeLeft = fade;
        if (fade > 0) Pose.Freeze();
    }

    private protected void ShowClip()
    {
        if (Head != null) Pose.Show(Head.Clip, Head.ClipTime, IsFading ? 1 - fadeLeft / fadeLength : 1);
    }

    /// <summary>Plays on and raises the events passed. False when one of them has started or stopped a clip.</summary>
    private protected bool PlayOn(float seconds)
    {
        if (Head is not { } head) return false;

        // A clip that has ended is let go, so that code may move what it moved.
        var settled = head.HasEnded && !IsFading;
        head.Time += seconds;
        fadeLeft -= seconds;
        if (!settled) ShowClip();
        while (Head == head && head.TryPass(out var clipEvent))
        {
            if (clipEvent != null) Send(clipEvent);
        }

        return Head == head;
    }

    void Send(ClipEvent clipEvent)
    {
        for (var i = 0; i < SceneObject.Components.Length; i++) (SceneObject.Components[i] as IClipEventReceiver)?.OnClipEvent(clipEvent);
    }
}
