using Quillary.Game.Meta.Endless;
using Quillary.Game.Meta.LuckySpin;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Items;
using Quillary.Game.Tables.Shop;

namespace Quillary.ContentBuilder.Checks;

/// <summary>
/// The lucky spin's wheel and the endless treasures' chains, which jam or show one thing and give another when their
/// tables do not fit the windows and the settings.
/// </summary>
internal static class TurnFeatureRules
{
    /// <summary>The least rows of a chain: more than the track shows, so that no offer stands on it twice.</summary>
    public const int LeastChainRows = Window_Endless.TrackLength + 1;

    /// <summary>The faults, each with the table it lies in.</summary>
    public static IEnumerable<(string Table, string Message)> Faults(Tables tables)
    {
        foreach (var fault in WheelFaults(tables)) yield return (nameof(TbLuckySpin), fault);
        foreach (var fault in ChainFaults(tables)) yield return (nameof(TbEndless), fault);
    }

    /// <summary>A row's fault when its reward is rolled apart from the grant, as the spin's and the chain's windows roll theirs.</summary>
    public static IEnumerable<string> RewardFaults(string field, IEnumerable<TbRewardConfig?> rewards) =>
        from reward in rewards
        where reward is { RandomReward.Count: > 0 }
        select $"field \"{field}\": reward {reward.Id} has a random group, which the window cannot show as it is granted";

    static IEnumerable<string> WheelFaults(Tables tables)
    {
        // With no rows there is no wheel, and the spin never shows.
        var rows = tables.TbLuckySpin.DataList;
        if (rows.Count == 0) yield break;
        if (rows.Count != Window_LuckySpin.FieldCount)
        {
            yield return $"the wheel has {Window_LuckySpin.FieldCount} fields, but the table has {rows.Count} rows";
        }

        var slots = LuckySpinManager.BuildSlots(tables.TbGlobal.GetOrDefault(nameof(GlobalConfigKey.LuckySpinLotteryConfig))?.Str);
        var plain = slots.TakeWhile(slot => !slot.unlockSpecial).Count();
        var normal = rows.Count(row => row.Type == 0);
        if (normal < plain) yield return $"the first {plain} spins may only land on normal prizes, but only {normal} rows have type 0";
    }

    static IEnumerable<string> ChainFaults(Tables tables)
    {
        var groups = tables.TbEndless.DataList.GroupBy(row => row.Group).ToDictionary(group => group.Key, group => group.Count());
        if (groups.Count == 0) yield break;

        for (var group = 1; group <= groups.Keys.Max(); group++)
        {
            if (!groups.TryGetValue(group, out var count)) yield return $"group {group} has no rows, but a later group does";
            else if (count < LeastChainRows) yield return $"group {group} has {count} rows, fewer than {LeastChainRows}";
        }
        foreach (var group in groups.Keys.Where(group => group < 1)) yield return $"group {group} is below 1";
    }
}
