using Quillary.Framework.Sound;

namespace Quillary.Game.Level.Widgets;

/// <summary>Hears the events of the clips on its object. One named "PlaySound" plays the sound in its text; any other is passed on.</summary>
public sealed class AnimationEventTrigger : Component, IClipEventReceiver
{
    public const string SoundEvent = nameof(PlaySound);

    public Action<ClipEvent>? OnAnimationAction { get; set; }

    public void OnClipEvent(ClipEvent clipEvent)
    {
        if (clipEvent.Name == SoundEvent) PlaySound(clipEvent);
        else OnAnimationEvent(clipEvent);
    }

    public void OnAnimationEvent(ClipEvent evt) => OnAnimationAction?.Invoke(evt);

    public void PlaySound(ClipEvent evt)
    {
        if (string.IsNullOrEmpty(evt.Text)) Log.Error($"{Name} {evt.Clip.Name} PlaySound missing audio name");
        else SoundManager.Instance.PlaySound2D(evt.Text);
    }
}
