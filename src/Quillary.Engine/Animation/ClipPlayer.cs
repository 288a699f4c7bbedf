namespace Quillary.Engine.Animation;

/// <summary>Plays clips by name, without states. By default it plays its first clip each time it is enabled.</summary>
public sealed class ClipPlayer : ClipDriver
{
    public List<MotionClip> clips = [];

    public ClipPlayer()
    {
    }

    public ClipPlayer(params MotionClip[] clips) => this.clips = [.. clips];

    public bool PlayOnEnable { get; set; } = true;

    public override IEnumerable<MotionClip> Clips => clips;

    /// <summary>The clip that plays when none is named.</summary>
    public MotionClip? DefaultClip => clips.Count > 0 ? clips[0] : null;

    public bool IsPlaying => Head is { HasEnded: false };

    /// <summary>Plays the named clip, or the default one, from its start.</summary>
    public void Play(string? clipName = null)
    {
        if ((clipName == null ? DefaultClip : clips.Find(clip => clip.Name == clipName)) is not { } found)
        {
            if (clipName != null) MissingContent.Report("clip", $"{clipName} of {Name}");
            return;
        }

        Begin(found, start: 0, fade: 0);
        ShowClip();
    }

    /// <summary>Stops where it stands.</summary>
    public void Stop() => Head = null;

    public override void Advance(float seconds) => PlayOn(seconds * Speed);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable && Head == null) Play();
    }

    protected override void OnDisable() => Stop();
}
