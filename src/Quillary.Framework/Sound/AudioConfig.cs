namespace Quillary.Framework.Sound;

/// <summary>
/// A sound by name: its clip and how to play it. Every clip of the default package has one with the defaults;
/// to change them, register one under the sound's name and leave its clip out.
/// </summary>
public sealed class AudioConfig : EngineObject
{
    public AudioClip clip = null!;
    public float volume = 1;

    /// <summary>Stays loaded when nothing refers to it any more.</summary>
    public bool cache = true;

    public int refCount;
}
