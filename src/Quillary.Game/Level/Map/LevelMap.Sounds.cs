using Quillary.Framework.Sound;

namespace Quillary.Game.Level.Map;

public sealed partial class LevelMap
{
    /// <summary>
    /// The sounds that play can start: the combo's steps, the board's and the HUD's, and those that the level's tools
    /// and effects name. Their templates must be in the pool already.
    /// </summary>
    public List<string> GetPlaySounds()
    {
        var templates = ToolEffectResPaths().Concat(GetEffectResPaths()).Select(_level.ObjPool.FindTemplate).OfType<SceneObject>();
        return [.. TableHelper.Configs.TbHitCombo.DataList.Select(step => step.Audio)
            .Concat(LevelSounds.OfBoard)
            .Concat(templates.SelectMany(LevelSounds.NamedBy))
            .Where(name => name != "")
            .Distinct()];
    }

    /// <summary>Reads and decodes the sounds of play, a few a frame, so that no frame of play reads a sound's file.</summary>
    async Task LoadSounds()
    {
        foreach (var sound in GetPlaySounds())
        {
            SoundManager.Instance.PrepareSound(sound);
            await LetFrameGoOn();
        }
    }
}
