/*
 * Turns JSON into conditions and folds them into one verdict. For each condition,
 * CheckOneCondition fetches the current value, through GetConditionValue or a getter from the
 * caller, and compares it as text or number. CheckLogic then joins that result to the one so far,
 * without precedence between "and" and "or".
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillary.Game.Meta.Purchases;

namespace Quillary.Game.Utilities.Conditions;

/// <summary>
/// Evaluates lists of configured conditions against the player's state, from left to right. A result is the condition
/// that failed, so null means "passed".
/// </summary>
public static class ConditionHelper
{
    public const string conditionKey_field_level = "level";
    public const string conditionKey_field_vip = "vip";

    /// <summary>
    /// ConditionInfo consists of public fields, which the serializer skips unless IncludeFields is
    /// set. The converter lets the type be written by name, such as "counter".
    /// </summary>
    private static readonly JsonSerializerOptions Form = new() { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };

    public static List<ConditionInfo>? ParseJsonToConditionList(string? jsonStr)
    {
        if (string.IsNullOrEmpty(jsonStr)) return null;

        try
        {
            // Null entries in the array are dropped, so the evaluation never meets a null
            // condition.
            return JsonSerializer.Deserialize<List<ConditionInfo?>>(jsonStr, Form)?.OfType<ConditionInfo>().ToList();
        }
        catch (JsonException error)
        {
            Log.Error($"Parse Trigger content failed, msg = {error.Message}");
            return null;
        }
    }

    public static bool CheckConditions(IEnumerable<ConditionInfo>? conditions) => CheckConditionsWithFailCondition(conditions) == null;

    public static ConditionInfo? CheckConditionsWithFailCondition(
        IEnumerable<ConditionInfo>? conditions, Func<ConditionType, string?, object?>? GetValueFunc = null)
    {
        ConditionInfo? failed = null;
        // If A fails, B passes with "or" and C fails with "and", the result goes A, null, C: read
        // it as (A or B) and C. A null or empty list passes.
        foreach (var condition in conditions ?? []) failed = CheckLogic(condition.logic, failed, CheckOneCondition(condition, GetValueFunc));
        return failed;
    }

    public static ConditionInfo? CheckOneCondition(ConditionInfo condition, Func<ConditionType, string?, object?>? GetValueFunc = null)
    {
        // A value that is unknown, and so null, fails the condition whatever its operator, "notin"
        // included.
        if ((GetValueFunc ?? GetConditionValue)(condition.type, condition.field)?.ToString() is not { } current) return condition;

        // The order of the arms matters: a list wins even when empty, while an empty text falls
        // through to the number. There, "12" with ">=" and value 10 passes, and text that is no
        // integer fails.
        var passes = condition switch
        {
            { valueList: { } list } => CheckOp_List(condition.op, current, list),
            { valueStr: { Length: > 0 } text } => CheckOp_String(condition.op, current, text),
            _ => int.TryParse(current, out var number) && CheckOp_Int(condition.op, number, condition.value),
        };
        return passes ? null : condition;
    }

    /// <summary>Joins the result so far with one more result.</summary>
    public static ConditionInfo? CheckLogic(string? logic, ConditionInfo? val1, ConditionInfo? val2)
    {
        // When both sides fail, the earlier failure is the one reported.
        if (logic == "or") return val2 == null ? null : val1;
        return val1 ?? val2;
    }

    public static bool CheckOp_Int(string? op, int curValue, int configValue) => op switch
    {
        ">" => curValue > configValue,
        ">=" => curValue >= configValue,
        "=" => curValue == configValue,
        "<" => curValue < configValue,
        "<=" => curValue <= configValue,
        _ => false,
    };

    /// <summary>
    /// Only "=" ignores case; "in" and "notin" treat the text as a list of one.
    /// </summary>
    public static bool CheckOp_String(string? op, string curValue, string configValue) => op == "="
        ? curValue.Equals(configValue, StringComparison.InvariantCultureIgnoreCase)
        : CheckOp_List(op, curValue, [configValue]);

    /// <summary>
    /// An entry matches when the current text contains it, with case respected. Any other operator,
    /// "=" included, fails against a list.
    /// </summary>
    public static bool CheckOp_List(string? op, string curValue, IEnumerable<string> configValues) => op switch
    {
        "in" => configValues.Any(curValue.Contains),
        "notin" => !configValues.Any(curValue.Contains),
        _ => false,
    };

    public static object? GetConditionValue(ConditionType conditionType, string? field)
    {
        // A field that is no number gives id 0; playerstate conditions use the field's text
        // instead.
        var id = int.TryParse(field, out var number) ? number : 0;
        return GetConditionType(conditionType) switch
        {
            ConditionType.prop => DataHelper.GetItemCount(id),
            ConditionType.counter => DataHelper.GetCounterCount(id),
            ConditionType.playerstate => GetPlayerStateValue(ParseFieldToPlayerStateType(field)),
            _ => null,
        };
    }

    /// <summary>
    /// The vip state is text, so a condition on it needs valueStr or valueList. Without a purchase
    /// manager the player counts as "normal".
    /// </summary>
    public static object? GetPlayerStateValue(PlayerStateType stateType) => stateType switch
    {
        PlayerStateType.level => UserData.Instance.GetCurrentLevelId(),
        PlayerStateType.vip => QevDataManager.InstanceNotAutoCreate is { IsVip: true } ? "vip" : "normal",
        _ => null,
    };

    public static PlayerStateType ParseFieldToPlayerStateType(string? field) => field switch
    {
        conditionKey_field_level => PlayerStateType.level,
        conditionKey_field_vip => PlayerStateType.vip,
        _ => PlayerStateType.none,
    };

    public static ConditionType GetConditionType(ConditionType type) => type;
}
