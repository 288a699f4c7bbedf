/*
 * Reports a level from the page before it to the page after it. The main event is the funnel:
 * Send_Sort_Funnel puts the player's progress into _TempDic through Begin, AddLevelDetails adds or
 * replaces entries that depend on the action and the running level, and __Send sends the result.
 * This order matters, because Begin clears the map. The smaller events go through Send in one
 * step.
 */
using Quillary.Game.Level;
using Quillary.Game.Level.Skills;
using static Quillary.Game.Analytics.StatisticsBaseEvent;

namespace Quillary.Game.Analytics;

// Events around playing a level.
public static partial class StatisticsHelper
{
    public static void Send_Sort_Funnel(Action_SortFunnel action)
    {
        var user = UserData.Instance;
        // Without a config for the level the difficulty is null and left out.
        Begin(
            (e_action, action),
            (e_object, LevelsWon.ToString()),
            (e_source, user.GetCurrentGameLevelId().ToString()),
            (e_number, user.GetLevelData().ChallengeCount),
            (e_difficulty, user.GetLevelConfig(user.GetCurrentGameLevelId())?.Difficulty),
            (e_pre_level, GetOuterItemsStr()));
        // Before a level exists, as on the page that offers it, the event still goes out with the
        // entries above.
        if (LevelControl.InstanceNotAutoCreate?.Level is { } level) AddLevelDetails(level, action);
        __Send("act_sort_funnel", _TempDic, true);
    }

    /// <summary>
    /// The cast cuts off the fraction, so 59.9 seconds are sent as 59, whereas the funnel's
    /// e_duration is rounded.
    /// </summary>
    public static void Send_Level_End(int levelId, int difficultyId, float gameTime_second) =>
        Send("act_level_end", (e_object, levelId.ToString()), (e_number, (int)gameTime_second), (e_difficulty, difficultyId));

    /// <summary>Marks a loading phase of a level. These timings are not reported.</summary>
    public static void Send_Load_Level(Action_Load_Level action, int loadTime_ms = 0)
    {
    }

    /// <summary>
    /// When receives a finished value, so the booster text is built for every action but sent only
    /// for play.
    /// </summary>
    public static void Send_Page_Pre_Level(Action_Page_Pre_Level action) => Send(
        "page_pre_level",
        (e_action, action),
        (e_object, UserData.Instance.GetCurrentGameLevelId().ToString()),
        (e_status, When(action == Action_Page_Pre_Level.play, GetOuterItemsStr())));

    public static void Page_Finish(Action_Page_Finish action, float rate = 0) => Send(
        "page_finish",
        (e_action, action),
        (e_object, UserData.Instance.GetCurrentGameLevelId().ToString()),
        (e_status, When(rate > 0, rate)));

    /// <summary>The boosters chosen for the level, as in "hammer_pre_star_pre"; null when none were set.</summary>
    public static string? GetOuterItemsStr() =>
        LevelSkill.OuterSkillItemList is [_, ..] chosen ? BoosterText(chosen.Select(booster => booster.ItemId)) : null;

    static void AddLevelDetails(GameLevel level, Action_SortFunnel action)
    {
        // These actions end or leave an attempt, so the tools used up to then are reported with
        // them.
        if (action is Action_SortFunnel.quit or Action_SortFunnel.failed or Action_SortFunnel.unfinish or Action_SortFunnel.restart or Action_SortFunnel.finish)
        {
            AddToolUses(level.LevelInfo.UseItemCountMap);
        }

        switch (action)
        {
            // The reason for failing replaces the level's difficulty, which Begin stored under the
            // same key. With some other reason no case matches and the difficulty stays.
            case Action_SortFunnel.failed when level.GetFailReason() == GameLevel.GameFailReason.OutOfTime:
                _TempDic[e_difficulty] = "time";
                break;
            case Action_SortFunnel.failed when level.GetFailReason() == GameLevel.GameFailReason.OutOfSpace:
                _TempDic[e_difficulty] = "space";
                break;
            case Action_SortFunnel.unfinish:
                _TempDic[e_progress] = level.Entities.GetCurrentRemoveProgress();
                break;
            case Action_SortFunnel.finish:
                _TempDic[e_duration] = (int)Math.Round(level.LevelInfo.PlayingTime);
                break;
            // Needs at least one removed item, the first of them a skill item; otherwise
            // e_skill_id is left out.
            case Action_SortFunnel.skill_sort when level.LevelSkill.LastRemoveGroupItems is [{ ItemType: ContainerItemType.Skill } good, ..]:
                _TempDic[e_skill_id] = good.ID;
                break;
        }
    }

    /// <summary>
    /// The names come from Object_ItemType_Act_Tools, so renaming a member there changes this text
    /// too. The separator goes before each booster but the first, and ids outside OuterSkillItems
    /// add no text.
    /// </summary>
    static string BoosterText(IEnumerable<int> itemIds) => string.Concat(itemIds.Select((id, position) =>
        GameConst.OuterSkillItems.Contains(id) ? (position > 0 ? "_" : "") + ItemKind(id) : ""));

    /// <summary>
    /// Must run after Begin. A tool missing from the map gets no entry rather than 0, and other
    /// items are passed over.
    /// </summary>
    static void AddToolUses(IEnumerable<KeyValuePair<int, int>> usesByItem)
    {
        foreach (var (id, uses) in usesByItem)
        {
            StatisticsBaseEvent? key = (PropType)id switch
            {
                PropType.Harmmer_in => e_hammer,
                PropType.Stick_in => e_wand,
                PropType.Clock_in => e_clock,
                PropType.Refresh_in => e_refresh,
                _ => null,
            };
            if (key != null) _TempDic[key.Value] = uses;
        }
    }
}
