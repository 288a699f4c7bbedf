namespace Quillary.Engine.Skeletons;

/// <summary>
/// What a skeleton view plays, in the UI and in the scene alike: the rig, how it starts and how fast it runs, and the
/// skeleton made from it. A copy keeps the design and makes a skeleton of its own.
/// </summary>
public sealed class SkeletonPlayback
{
    Skeleton? skeleton;

    public SkeletonPlayback()
    {
    }

    public SkeletonPlayback(Rig rig, string? startingClip = null) => (Rig, StartingClip) = (rig, startingClip);

    /// <summary>Read when the skeleton is first used.</summary>
    public Rig Rig { get; set; } = new();

    /// <summary>The clip that plays when the skeleton is made, if any.</summary>
    public string? StartingClip { get; set; }

    public bool StartsLooping { get; set; } = true;

    public string? StartingSkin { get; set; }

    /// <summary>Multiplies time; 0 freezes the skeleton.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Plays on while the game is paused.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Made from the rig on first use, also before the view has been active.</summary>
    public Skeleton Skeleton => skeleton ??= new(Rig, StartingSkin, StartingClip, StartsLooping);

    internal void Advance(float seconds) => Skeleton.Advance(seconds * TimeScale);
}
