using static Quillary.Game.Analytics.StatisticsBaseEvent;

namespace Quillary.Game.Analytics;

// Events around playing a level.
public static partial class StatisticsHelper
{
    public static void Send_Sort_Funnel(Action_SortFunnel action)
    {
        var user = UserData.Instance;
        Begin(
            (e_action, action),
            (e_object, LevelsWon.ToString()),
            (e_source, user.GetCurrentGameLevelId().ToString()),
            (e_number, user.GetLevelData().ChallengeCount),
            (e_difficulty, user.GetLevelConfig(user.GetCurrentGameLevelId())?.Difficulty),
            (e_pre_level, GetOuterItemsStr()));
        // TODO(GameLevel): with a running level and `failed`, set _TempDic[e_difficulty] to "time" or "space" for those two fail reasons.
        // TODO(GameLevel): with a running level and quit, failed, unfinish, restart or finish, AddToolUses(its tool-use map).
        // TODO(GameLevel): then for unfinish e_progress = share of goods cleared (2 decimals), for finish e_duration = (int)Math.Round(play time).
        // TODO(LevelSkill): for skill_sort, e_skill_id = the id of the first of LastRemoveGroupItems when its row's type is Skill.
        __Send("act_sort_funnel", _TempDic, true);
    }

    public static void Send_Level_End(int levelId, int difficultyId, float gameTime_second) =>
        Send("act_level_end", (e_object, levelId.ToString()), (e_number, (int)gameTime_second), (e_difficulty, difficultyId));

    /// <summary>Marks a loading phase of a level. These timings are not reported.</summary>
    public static void Send_Load_Level(Action_Load_Level action, int loadTime_ms = 0)
    {
    }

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
    public static string? GetOuterItemsStr()
    {
        // TODO(LevelSkill): when OuterSkillItemList is set, return BoosterText of its item ids.
        return null;
    }

    static string BoosterText(IEnumerable<int> itemIds) => string.Concat(itemIds.Select((id, position) =>
        GameConst.OuterSkillItems.Contains(id) ? (position > 0 ? "_" : "") + ItemKind(id) : ""));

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
