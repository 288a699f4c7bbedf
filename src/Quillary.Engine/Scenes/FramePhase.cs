namespace Quillary.Engine.Scenes;

/// <summary>The steps of a frame, in order. Components' own hooks run first in Update and in LateUpdate.</summary>
public enum FramePhase
{
    Input,
    Update,

    /// <summary>Routines and awaited waits go on.</summary>
    Resume,

    /// <summary>Tweens, animators, skeletons and particles advance.</summary>
    Animate,
    LateUpdate,
    Layout,

    /// <summary>Cameras raise their pre-render callbacks, whether or not the frame is drawn.</summary>
    PreRender,

    /// <summary>Followed by the destruction of what was destroyed in this frame.</summary>
    EndOfFrame,
}
