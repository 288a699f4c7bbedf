namespace Quillary.Engine.Audio;

/// <summary>
/// The loudspeakers. A device calls <see cref="AudioMixer.Mix"/> from its own thread whenever it wants more sound,
/// so a slow frame never makes a gap.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False while the device takes no sound; the mixer then keeps time by the frames.</summary>
    bool IsRunning { get; }
}
