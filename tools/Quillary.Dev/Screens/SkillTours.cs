/*
 * Films skills as numbered series of pictures. Use fires a skill by its id in a running level,
 * Summon provokes one by a drag on a prepared board, and Boosters chooses skills before its level
 * is entered. All three end in Film, which waits for the level to reach the UseSkill state and
 * takes its pictures at moments counted from there.
 */
using Quillary.Game.Level;
using Quillary.Game.Level.Skills;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>Each skill at its telling moments.</summary>
static class SkillTours
{
    [Tour]
    static void Hammer(Photographer photographer) => Use(photographer, "hammer", skill: 2, 0.2, 0.55, 0.8, 1.15, 1.27, 1.33, 1.45, 1.65);

    [Tour]
    static void Wand(Photographer photographer) => Use(photographer, "wand", skill: 1, 0.3, 0.7, 1.1, 1.45, 2.2, 2.48, 2.7, 2.95);

    [Tour]
    static void Refresh(Photographer photographer) => Use(photographer, "refresh", skill: 3, 0.15, 0.35, 0.6, 1.1, 1.62, 1.78, 1.95, 2.4);

    [Tour]
    static void Freeze(Photographer photographer) => Use(photographer, "freeze", skill: 5, 0.3, 0.7, 1.05, 1.3, 2, 6, 17, 18);

    [Tour]
    static void Boosters(Photographer photographer)
    {
        using var game = Player.Before(new TestLevel(), beforeLaunch: photographer.SetLanguage);
        // The skills must be set before EnterLevel, which is why this tour starts with
        // Player.Before and enters the level itself.
        LevelSkill.SetOuterSkillList(((int[])[6, 7, 8, 12]).Select(id => new LevelSkill.OuterSKillItemData { SkillId = id }));
        LevelControl.Instance.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        Film(photographer, game, "boosters", 0.25, 0.6, 0.9, 1.2, 1.36, 1.52, 1.72, 2.3);
    }

    [Tour]
    static void Peter(Photographer photographer) => Summon(photographer, "peter", 'p', 0.3, 0.9, 1.3, 2, 2.5, 2.8, 2.96, 3.3);

    [Tour]
    static void Bob(Photographer photographer) => Summon(photographer, "bob", 'b', 0.2, 0.55, 1.6, 2.5, 2.95, 3.5, 4.1, 4.8);

    static void Use(Photographer photographer, string name, int skill, params double[] moments)
    {
        using var game = Player.InLevel(new TestLevel(), beforeLaunch: photographer.SetLanguage);
        game.Wait(1);
        game.Level.LevelSkill.UseInnerSkills([skill]);
        Film(photographer, game, name, moments);
    }

    static void Summon(Photographer photographer, string name, char who, params double[] moments)
    {
        var level = TestLevel.Of(
            "AB. / CDE", "CDA / BFE", "E.F / ACB", "BCE / DAF", "FA. / CBD", "DEB / FCA",
            "CFD / EBA", $"A{who}E / DFC", "BD. / EAF", $"{who}{who}. / BCD", "EFC / ABD", "A.B / CEF");
        using var game = Player.InLevel(level, beforeLaunch: photographer.SetLanguage);
        // Counted from zero, group 7 of the board has the wanted letter in place 1, and group 9
        // has two more with place 2 empty. The drag from (7, 1) to (9, 2) therefore brings the
        // three together; a change to the board must keep these places.
        game.Drag(from: (7, 1), to: (9, 2));
        Film(photographer, game, name, moments);
    }

    /// <param name="moments">Seconds from the start of the skill.</param>
    static void Film(Photographer photographer, Player game, string name, params double[] moments)
    {
        game.WaitUntil(() => LevelControl.Instance.Level?.CurState == GameLevel.State.UseSkill);
        var start = FrameTime.Now;
        foreach (var (index, moment) in moments.Index())
        {
            // The moments must rise, as all are measured from the same start: with 0.2 and 0.55
            // the second picture comes about 0.35 seconds after the first, and a moment already
            // past is taken at once.
            game.WaitUntil(() => FrameTime.Now - start >= moment);
            photographer.Take(game, $"skill_{name}_{index + 1}");
        }
    }
}
