namespace Quillary.Engine.Skeletons;

/// <summary>A component that advances and draws a skeleton, in the UI or in the scene.</summary>
public interface ISkeletonView
{
    /// <summary>Made from the rig on first use, also before the object has been active.</summary>
    Skeleton Skeleton { get; }

    /// <summary>The clip that plays when the skeleton is made, if any.</summary>
    string? StartingClip { get; set; }

    /// <summary>Multiplies time; 0 freezes the skeleton.</summary>
    float TimeScale { get; set; }

    Color Color { get; set; }
}
