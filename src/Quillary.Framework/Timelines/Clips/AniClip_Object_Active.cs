/*
 * Sets an object's active state in a single step, completing immediately.
 */
namespace Quillary.Framework.Timelines.Clips;

/// <summary>Switches an object on or off; a reset does the opposite.</summary>
public sealed class AniClip_Object_Active : CAnimationClip_Mono
{
    public SceneObject? obj;
    public bool active = true;

    public override void Reset()
    {
        base.Reset();
        // Derived from the setting, not from the state before play: with active true, a reset
        // hides the object.
        obj?.SetActive(!active);
    }

    public override string GetName_OnBtnClicked_AutoRename() =>
        Label($"Object「{(active ? "Active" : "Disable")}」", obj?.Name) ?? base.GetName_OnBtnClicked_AutoRename();

    protected override void DoPlay(Action<bool> result)
    {
        // Without an object the clip stays marked as running until it is aborted.
        if (obj == null) return;
        obj.SetActive(active);
        result(true);
    }

    protected override bool DoAbort() => true;
}
