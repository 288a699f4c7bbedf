/*
 * Checks the JSON tables in up to two passes, one over the shipped files and one with each
 * campaign variant in its table's place, and adds what it finds to the caller's ContentErrors. A
 * pass first parses and builds the tables one by one; only when all of them load does it walk the
 * rows column by column and apply the rules that span tables. Run then reports JSON files that
 * belong to no table, and entries of NamedClassRules.StillToCome whose class exists by now.
 */
using System.Globalization;
using System.Text.Json;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Items;
using Quillary.Game.Tables.Schema;
using Quillary.Game.Tables.Shop;
using Quillary.Game.Tables.Texts;

namespace Quillary.ContentBuilder.Checks;

/// <summary>
/// Reads the tables as the game does, and refuses what the game would pass over in silence: dangling keys, unknown
/// assets, missing settings, gaps in the texts and class names that lead nowhere. Campaign variants are checked in the place of their tables.
/// </summary>
public sealed class TableCheck : IContentCheck
{
    public void Run(ContentCatalog content, ContentErrors errors)
    {
        var folder = Path.Combine(content.Root, "tables");
        var shipped = Tables.Names.ToDictionary(name => name, name => Path.Combine(folder, Tables.FileOf(name) + ".json"));
        // A table without a variant keeps its shipped file, so both maps have the same keys.
        // Without any variant they are equal and the second pass is skipped; otherwise Union drops
        // the pairs of file and message that both passes found.
        var campaign = shipped.ToDictionary(pair => pair.Key, pair => VariantOf(pair.Value) ?? pair.Value);

        // The two sets share most files, and with them most faults.
        var faults = FaultsOf(shipped, content).Union(campaign.SequenceEqual(shipped) ? [] : FaultsOf(campaign, content));
        foreach (var (file, message) in faults) errors.Add(file, message);

        // Paths are compared as exact strings, so a name that differs only in case counts as stray
        // too. A shipped file that a variant replaces is still no stray, since both sets are taken
        // away.
        foreach (var stray in Directory.GetFiles(folder, "*.json").Except(shipped.Values).Except(campaign.Values))
        {
            errors.Add(stray, "no table is read from a file of this name");
        }

        // A name on the list skips the checks of NamedClassRules, so an entry left there after its
        // class is written would hide a wrong base class.
        foreach (var (table, names) in NamedClassRules.StillToCome)
        {
            foreach (var name in NamedClassRules.Written(names))
            {
                errors.Add(shipped[table], $"{name} is written now: strike it from the classes still to come in {nameof(NamedClassRules)}");
            }
        }
    }

    /// <summary>
    /// The suffix goes before the extension: "x.json" becomes "x", then the suffix, then ".json".
    /// Null means that the table has no variant.
    /// </summary>
    private static string? VariantOf(string file)
    {
        var variant = Path.ChangeExtension(file, null) + TableHelper.OverwriteConfigFileSuffix + ".json";
        return File.Exists(variant) ? variant : null;
    }

    /// <summary>
    /// One pass over one set of files, given by table name. Faults are tied to the path actually
    /// read, so those of a variant point at the variant.
    /// </summary>
    private static List<(string File, string Message)> FaultsOf(Dictionary<string, string> files, ContentCatalog content)
    {
        var faults = new List<(string, string)>();
        var documents = new Dictionary<string, JsonElement>();
        foreach (var (name, file) in files)
        {
            // Each table is built once on its own, its result unused, so that a failure can be
            // laid to its file and the rest still get their turn. A missing file is an IOException
            // and so becomes a fault; exceptions of other kinds pass through.
            try
            {
                Tables.Build(name, documents[Tables.FileOf(name)] = Table.Parse(File.ReadAllText(file)));
            }
            catch (Exception error) when (error is IOException || Table.IsReadFailure(error))
            {
                // JsonException counts lines from 0, editors from 1.
                faults.Add((file, error is JsonException syntax ? $"line {syntax.LineNumber + 1}: {syntax.Message}" : error.Message));
            }
        }

        // The rules below look up rows across tables, so they can run only when every table has
        // loaded.
        if (faults.Count > 0) return faults;

        // Documents are kept under the table's plain file name even when read from a variant,
        // which is how the variant takes its table's place here.
        var tables = new Tables(file => documents[file]);
        return
        [
            .. from pair in files
               from row in tables.Named(pair.Key).Rows
               from fault in FaultsOf(row, tables, content)
               select (pair.Value, $"row with key {RowSchema.Of(row.GetType()).KeyOf(row)}: {fault}"),
            .. GlobalSettingRules.Faults(tables).Select(fault => (files[nameof(TbGlobal)], fault)),
            .. TurnFeatureRules.Faults(tables).Select(fault => (files[fault.Table], fault.Message)),
            .. CollectionRules.Faults(tables).Select(fault => (files[fault.Table], fault.Message)),
            .. ActivityRules.Faults(tables).Select(fault => (files[fault.Table], fault.Message)),
            .. RushRules.Faults(tables).Select(fault => (files[fault.Table], fault.Message)),
        ];
    }

    /// <summary>
    /// Calls itself for records nested in a column, so each level puts its field in front: field
    /// "a": field "b": and then the fault. Nested records go through the row rules at the end as
    /// well.
    /// </summary>
    private static IEnumerable<string> FaultsOf(TableRow row, Tables tables, ContentCatalog content)
    {
        // Only the integer 0 and the empty string count as blank, and only in a column that allows
        // it; elsewhere they are checked like any other value and must name a row or an asset
        // where the column refers to one.
        var faults =
            from column in RowSchema.Of(row.GetType()).Columns
            from value in column.ValuesOf(row)
            where !(column.MayBeBlank && value is (0 or ""))
            from fault in value is TableRow record ? FaultsOf(record, tables, content) : FaultsOf(column, value, tables, content)
            select $"field \"{column.JsonKey}\": {fault}";
        return faults.Concat(OwnFaultsOf(row, tables)).Concat(NamedClassRules.Faults(row));
    }

    /// <summary>The rules that the attributes of a column cannot express.</summary>
    private static IEnumerable<string> OwnFaultsOf(TableRow row, Tables tables) => row switch
    {
        TbLanguageData text => TextRules.Faults(text),
        TbRewardConfig { Skin: { Length: > 0 } skin } when !Enum.IsDefined(typeof(PackageSkinType), skin) =>
            [$"field \"skin\": no chest is named \"{skin}\""],
        TbStoreConfig offer => StoreFaults(offer, tables),
        IapMap { Price: not > 0 } => ["field \"price\": a product needs a price above 0"],
        TbLuckySpinConfig prize => TurnFeatureRules.RewardFaults("reward", prize.Reward.Select(tables.TbReward.GetOrDefault)),
        EndLessConfig offer => TurnFeatureRules.RewardFaults("rewardid", [tables.TbReward.GetOrDefault(offer.Rewardid)]),
        _ => [],
    };

    private static IEnumerable<string> StoreFaults(TbStoreConfig offer, Tables tables)
    {
        // The tag is either a rate or a key into the texts: "0.8" passes as a discount, while "1"
        // or a word must have a row in TbLanguage.
        if (offer.Desc is { Length: > 0 } tag && !IsDiscount(tag) && Dangling(tables.TbLanguage, tag) is { } fault) yield return $"field \"desc\": {fault}";
        if (offer.UseType == StoreItemUseType.Iap && offer.ProductId.Length == 0) yield return "field \"productId\": an offer that is bought needs a product";

        // The shop shows a reward rolled apart from the one it grants, so a random group would show one thing and give another.
        foreach (var (field, reward) in new[] { ("rewardId", offer.RewardId_Ref), ("dayFirstRewardId", offer.DayFirstRewardId_Ref) })
        {
            if (reward is { RandomReward.Count: > 0 }) yield return $"field \"{field}\": reward {reward.Id} has a random group, which the shop cannot show";
        }
    }

    /// <summary>
    /// Both ends are excluded, and the invariant culture keeps the point as decimal sign on every
    /// machine.
    /// </summary>
    private static bool IsDiscount(string tag) => float.TryParse(tag, CultureInfo.InvariantCulture, out var rate) && rate is > 0 and < 1;

    private static IEnumerable<string> FaultsOf(RowColumn column, object value, Tables tables, ContentCatalog content)
    {
        if (column.TargetRowType is { } rowType && Dangling(tables.Holding(rowType), value) is { } fault) yield return fault;
        // The cast demands that a column with an asset package yields strings only.
        if (column.AssetPackage is { } package && !content.Has((string)value, package)) yield return $"no asset \"{value}\" in {package}";
    }

    /// <summary>Says so when the table has no row with that key.</summary>
    internal static string? Dangling(Table target, object key)
    {
        return target.Find(key) is null ? $"{target.GetType().Name} has no row \"{key}\"" : null;
    }
}
