namespace Quillary.Framework.Widgets.Clipping;

/// <summary>
/// Cuts the renderers on its object, such as particle emitters in a scrolling row, to the nearest clip above it. The
/// clip is handed to them again only when it changes.
/// </summary>
public sealed class UIEffectRenderMask_RectClip : Component
{
    // The clip the renderers were last given.
    RectClip? propBlock;

    [Transient] readonly List<Renderer> materialsTemplate = [];

    protected override void OnEnable() => Give(EnclosingClip.Of(Transform));

    // The object may have been moved under another clip.
    protected override void OnLateUpdate()
    {
        var clip = EnclosingClip.Of(Transform);
        if (clip != propBlock) Give(clip);
    }

    protected override void OnDisable() => Give(null);

    void Give(RectClip? clip)
    {
        propBlock = clip;
        foreach (var component in SceneObject.Components)
        {
            if (component is Renderer renderer) materialsTemplate.Add(renderer);
        }
        foreach (var renderer in materialsTemplate) renderer.ExtraClip = clip;
        materialsTemplate.Clear();
    }
}
