using Quillary.Game.Level.Skills;
using Quillary.Game.Level.Widgets;

namespace Quillary.Game.Level;

/// <summary>
/// The sounds of play. Each is read from its package and decoded at its first play, 12-75 KB in that frame, so the
/// level's load prepares them all while the loading window still covers the screen.
/// </summary>
public static class LevelSounds
{
    public const string PickUp = "level_pickup";
    public const string PutDown = "level_putdown";
    public const string StarCoin = "level_getcoin";
    public const string GoldFly = "level_glod_fly";
    public const string LockChain = "level_lock_chain";
    public const string LockUnlock = "level_lock_unlock";
    public const string TimeWarning = "level_time_warning";

    /// <summary>What the goods, the shelves' locks and the HUD play by name.</summary>
    public static readonly string[] OfBoard = [PickUp, PutDown, StarCoin, GoldFly, LockChain, LockUnlock, TimeWarning];

    /// <summary>
    /// The sounds that a template names: in the events of its clips that an <see cref="AnimationEventTrigger"/> plays,
    /// and those of the tools that it carries.
    /// </summary>
    public static IEnumerable<string> NamedBy(SceneObject template)
    {
        foreach (var driver in template.GetComponentsInChildren<ClipDriver>(includeInactive: true))
        {
            foreach (var clip in driver.Clips)
            {
                foreach (var clipEvent in clip.Events)
                {
                    if (clipEvent.Name == AnimationEventTrigger.SoundEvent && clipEvent.Text != "") yield return clipEvent.Text;
                }
            }
        }

        foreach (var skill in template.GetComponentsInChildren<LevelSkillItemBase>(includeInactive: true))
        {
            foreach (var sound in skill.Sounds)
            {
                if (sound != "") yield return sound;
            }
        }
    }
}
