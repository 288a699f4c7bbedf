/*
 * Checks that the global settings can be read the way the game reads them. Faults walks through
 * the names of GlobalConfigKey and two lists of further names, looks each up in TbGlobal and tests
 * first the form of its text, then what the text refers to. The helpers return null when all is
 * well and otherwise the end of a message, so a key yields one fault at most. Numbers are parsed
 * in the invariant culture, so the result does not depend on the machine that builds.
 */
using System.Globalization;
using System.Text.Json;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Schema;
using static Quillary.Game.Tables.GlobalConfigKey;

namespace Quillary.ContentBuilder.Checks;

/// <summary>A setting that is missing or unreadable reads as 0 in the game, so each must be there, in its form.</summary>
internal static class GlobalSettingRules
{
    /// <summary>
    /// A key is held to be a whole number unless it stands here or among the texts, so a new
    /// setting with a fraction must be added here or its value is refused.
    /// </summary>
    private static readonly GlobalConfigKey[] Fractions =
    [
        DragItemSmoothTime, ItemMoveBackTime, SkillItemDragOffsetY, EasyAIStableRemoveInterval, EasyAIReadCommandIntervalMin,
        EasyAIReadCommandIntervalMax, EasyAIReadCommandPlayerDelay, HardAIStableRemoveInterval, HardAIChaseQuickSpeed,
        HardAIChaseSlowSpeed, AIStableRandomVal, HpBarUpdateDelay, HpBarAniSpeed,
    ];

    /// <summary>
    /// These skip the number test only; some of them, such as RankWeeklyReward, still have their
    /// references checked in ReferenceFault.
    /// </summary>
    private static readonly GlobalConfigKey[] Texts =
    [
        RemoveAdProductId, AdsInterShow, AdsBannerShow, AdsWarmBootShow, RankNum, RankWeeklyReward,
        SwitchConfigIAACampaign, LuckySpinLotteryConfig,
    ];

    // The game reads these by their text rather than through GlobalConfigKey.
    private static readonly string[] NamedWholeNumbers =
        ["ActivityOrderMaxShowOrderNum", "ActivityOrderTargetGroupIndex", "ActivityDuckRaceMaxLevelNum", "LevelTalkWaitTime"];

    private static readonly string[] NamedTexts =
    [
        "TargetWinCount", "MatchTime", "LiguidityStatistics_u_c", "LiguidityStatistics_u_t", "IapPushPack_PlayerLayer",
        "IapPushPack_ScoreReducePerDay", "IapPushPack_ScoreReduceWhileRefuse", "IapPushPack_DisplayAndCoolDown",
        "LevelShowBobAnimRange", "LevelShowPeterAnimRange", "LevelShowBobAndPeterAnimRange",
    ];

    public static IEnumerable<string> Faults(Tables tables)
    {
        // Both sets hold names rather than enum values, so that the keys known only by their text
        // can be looked up in the same way.
        var fractions = Fractions.Select(key => key.ToString()).ToHashSet();
        var texts = Texts.Select(key => key.ToString()).Concat(NamedTexts).ToHashSet();
        foreach (var key in Enum.GetNames<GlobalConfigKey>().Concat(NamedWholeNumbers).Concat(NamedTexts))
        {
            // A row whose text is null counts as missing. An empty text gets past this point and
            // fails only where a number or a reference is wanted.
            if (tables.TbGlobal.GetOrDefault(key)?.Str is not { } value)
            {
                yield return $"row with key {key}: missing";
                continue;
            }

            var fault = texts.Contains(key) ? null : NumberFault(value, mayHaveFraction: fractions.Contains(key));
            // The reference is looked up only when the form is right, so a text that is no number
            // does not earn a second message.
            if ((fault ?? ReferenceFault(key, value, tables)) is { } found) yield return $"row with key {key}: field \"str\": {found}";
        }
    }

    private static string? NumberFault(string value, bool mayHaveFraction)
    {
        if (mayHaveFraction) return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _) ? null : "not a number";
        return Id(value) is int ? null : "not a whole number";
    }

    /// <summary>
    /// Keys without a case refer to nothing. RankWeeklyReward is a list of pairs whose last part is
    /// the reward: "1_20;2_30" looks up rewards 20 and 30.
    /// </summary>
    private static string? ReferenceFault(string key, string value, Tables tables) => key switch
    {
        nameof(DaliyTaskFinalRewardId) or nameof(RemoveAdRewardId) => FirstDangling(tables.TbReward, [Id(value)]),
        nameof(RemoveAdProductId) => FirstDangling(tables.TbIapMap, [value]),
        nameof(DefaultAvatarId) => FirstDangling(tables.TbAvatar, [Id(value)]),
        nameof(WinCombo1SkillId) or nameof(WinCombo2SkillId) or nameof(WinCombo3SkillId) => FirstDangling(tables.TbSkill, [Id(value)]),
        nameof(RankWeeklyReward) => FirstDangling(tables.TbReward, value.Split(';').Select(pair => Id(pair.Split('_')[^1]))),
        nameof(LuckySpinLotteryConfig) => SpinFault(value, tables),
        nameof(EasyAIReadCommandPlayerDelay) => Number(value) < 1 ? "under one second: the opponent would have no idle timer" : null,
        "MatchTime" => MatchTimeFault(value),
        _ => null,
    };

    private static float Number(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The shortest and the longest search for an opponent, in seconds.</summary>
    private static string? MatchTimeFault(string value)
    {
        var parts = value.Split(',');
        var numbers = parts.Select(part => float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : (float?)null).ToList();
        // The count is tested first, as numbers[1] needs a second part. A part that is no number
        // is null, and null >= 0 is false. "3,8" and "5,5" pass; "8,3", "-1,3" and "3" do not.
        return parts.Length == 2 && numbers.All(seconds => seconds >= 0) && numbers[0] <= numbers[1] ? null : "not two rising numbers of seconds separated by \",\"";
    }

    private static string? SpinFault(string json, Tables tables)
    {
        try
        {
            // The ids are read lazily, but FirstDangling walks them before it returns, so an entry
            // of the wrong shape still throws inside this try.
            return FirstDangling(tables.TbIapMap, Table.Parse(json).GetProperty("productIds").EnumerateArray().Select(id => id.ToString()));
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return "not a JSON object with a list \"productIds\"";
        }
    }

    /// <summary>
    /// Gives the key in the type it is looked up by, a number where the text reads as one and the
    /// text itself otherwise. NumberFault uses the type of the result as its test for a whole
    /// number.
    /// </summary>
    private static object Id(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var id) ? id : text;

    /// <summary>
    /// Stops at the first key that has a fault, so a list with several bad ids shows them one build
    /// at a time.
    /// </summary>
    private static string? FirstDangling(Table table, IEnumerable<object> keys) =>
        keys.Select(key => TableCheck.Dangling(table, key)).FirstOrDefault(fault => fault != null);
}
