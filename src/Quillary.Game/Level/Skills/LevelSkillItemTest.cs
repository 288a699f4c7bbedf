namespace Quillary.Game.Level.Skills;

/// <summary>
/// For developers: writes every event of the clips on its object to the developer log, with the time the clip has
/// reached. The level puts one beside each clip of a tool's effect while the developer tools are on.
/// </summary>
public sealed class LevelSkillItemTest : Component, IClipEventReceiver
{
    public void OnClipEvent(ClipEvent clipEvent) =>
        LogHelper.Log($"{SceneObject.Name} {clipEvent.Clip.Name} {clipEvent.Time:0.00}s: {clipEvent.Name} {clipEvent.Text}");

    /// <summary>Puts one beside each clip of the effect.</summary>
    public static void Attach(LevelSkillItemBase effect)
    {
        foreach (var clips in effect.GetComponentsInChildren<ClipDriver>(includeInactive: true)) clips.GetOrAddComponent<LevelSkillItemTest>();
    }
}
