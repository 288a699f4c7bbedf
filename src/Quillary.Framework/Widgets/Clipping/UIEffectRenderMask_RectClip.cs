namespace Quillary.Framework.Widgets.Clipping;

/// <summary>Cuts the renderer on its object, such as a particle emitter in a scrolling row, to the nearest clip above it.</summary>
public sealed class UIEffectRenderMask_RectClip : Component
{
    protected override void OnEnable() => FollowClip();

    // The object may have been moved under another clip.
    protected override void OnLateUpdate() => FollowClip();

    protected override void OnDisable() => GetComponent<Renderer>()?.ExtraClip = null;

    void FollowClip() => GetComponent<Renderer>()?.ExtraClip = EnclosingClip.Of(Transform);
}
