using Quillary.Framework.Sound;

namespace Quillary.Framework.Timelines.Actions;

/// <summary>Plays a named sound when an event calls it.</summary>
public sealed class FuncMono_SoundManager_Play : Component
{
    public string soundName = "";

    public void PlaySound() => SoundManager.Instance.PlaySound2D(soundName);
}
