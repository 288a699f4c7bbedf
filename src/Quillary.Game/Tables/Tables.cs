using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables;

/// <summary>All of the game's static configuration. Tables are built and linked in the order of their properties.</summary>
public sealed class Tables
{
    private static readonly Type[] Classes =
    [
        .. typeof(Tables).GetProperties()
            .Where(property => property.PropertyType.IsSubclassOf(typeof(Table)))
            .OrderBy(property => property.MetadataToken)
            .Select(property => property.PropertyType),
    ];

    private readonly Dictionary<Type, Table> _tables = [];

    /// <param name="loader">Gives the parsed document of a table's file, by file name.</param>
    public Tables(Func<string, JsonElement> loader)
    {
        foreach (var name in Names) Replace(name, loader(FileOf(name)));
        ResolveRef();
    }

    /// <summary>The class names of the tables, in build order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Classes.Select(type => type.Name)];

    public TbLanguage TbLanguage => Get<TbLanguage>();
    public TbChapter TbChapter => Get<TbChapter>();
    public TbLevel TbLevel => Get<TbLevel>();
    public TbLevelDifficulty TbLevelDifficulty => Get<TbLevelDifficulty>();
    public TbLevelDifficultyAdjust TbLevelDifficultyAdjust => Get<TbLevelDifficultyAdjust>();
    public TbContainer TbContainer => Get<TbContainer>();
    public TbHitCombo TbHitCombo => Get<TbHitCombo>();
    public TbContainerItem TbContainerItem => Get<TbContainerItem>();
    public TbSfx TbSfx => Get<TbSfx>();
    public TbSkill TbSkill => Get<TbSkill>();
    public TbBarrier TbBarrier => Get<TbBarrier>();
    public TbCounter TbCounter => Get<TbCounter>();
    public TbDailyTask TbDailyTask => Get<TbDailyTask>();
    public TbAchievement TbAchievement => Get<TbAchievement>();
    public TbGlobal TbGlobal => Get<TbGlobal>();
    public TbReward TbReward => Get<TbReward>();
    public TbAvatar TbAvatar => Get<TbAvatar>();
    public TbItem TbItem => Get<TbItem>();
    public TbSystemOpen TbSystemOpen => Get<TbSystemOpen>();
    public TbStore TbStore => Get<TbStore>();
    public TbScoreExchange TbScoreExchange => Get<TbScoreExchange>();
    public TbPigBank TbPigBank => Get<TbPigBank>();
    public TbPlayerComeBack TbPlayerComeBack => Get<TbPlayerComeBack>();
    public TbIapMap TbIapMap => Get<TbIapMap>();
    public TbEndless TbEndless => Get<TbEndless>();
    public TbActivity TbActivity => Get<TbActivity>();
    public TbBattlePassReward TbBattlePassReward => Get<TbBattlePassReward>();
    public TbBattlePass TbBattlePass => Get<TbBattlePass>();
    public TbNpcInfo TbNpcInfo => Get<TbNpcInfo>();
    public TbDuckRaceNpc TbDuckRaceNpc => Get<TbDuckRaceNpc>();
    public TbRush TbRush => Get<TbRush>();
    public TbCollectTurn TbCollectTurn => Get<TbCollectTurn>();
    public TbCollectLevel TbCollectLevel => Get<TbCollectLevel>();
    public TbAI TbAI => Get<TbAI>();
    public TbActivitySequence TbActivitySequence => Get<TbActivitySequence>();
    public TbLuckySpin TbLuckySpin => Get<TbLuckySpin>();
    public TbGamePopup TbGamePopup => Get<TbGamePopup>();
    public TbPushPackage TbPushPackage => Get<TbPushPackage>();

    public static string FileOf(string tableName) => tableName.ToLowerInvariant();

    /// <summary>Builds one table, named exactly as its class; null when there is no such table.</summary>
    public static Table? Build(string name, JsonElement json) =>
        Array.Find(Classes, type => type.Name == name) is { } tableClass ? Table.Create(tableClass, json) : null;

    /// <summary>The table of that class name.</summary>
    public Table Named(string name) => _tables.Values.First(table => table.GetType().Name == name);

    /// <summary>The table whose rows are of that type.</summary>
    public Table Holding(Type rowType)
    {
        foreach (var table in _tables.Values)
        {
            if (table.RowType == rowType) return table;
        }

        throw new ArgumentException($"No table holds rows of type {rowType.Name}.", nameof(rowType));
    }

    /// <summary>Swaps in a new table; false for an unknown name. Links are stale until <see cref="ResolveRef"/> runs.</summary>
    internal bool Replace(string name, JsonElement json)
    {
        if (Build(name, json) is not { } table) return false;
        _tables[table.GetType()] = table;
        return true;
    }

    internal void ResolveRef()
    {
        foreach (var type in Classes) _tables[type].ResolveRef(this);
    }

    private T Get<T>() where T : Table => (T)_tables[typeof(T)];
}
