using System.Numerics;
using System.Text.Json;
using Quillary.Engine.Geometry;
using Quillary.Game.Level.Map;
using Quillary.Game.Level.Spawner;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Game.Tables.Schema;

namespace Quillary.ContentBuilder.Checks;

/// <summary>Refuses layouts that cannot be read or reached, and levels whose goods do not suit their layout.</summary>
public sealed class LevelCheck : IContentCheck
{
    const float ShelfHeight = 2.1f;
    const float ShelfFrame = 0.4f;

    /// <summary>Shelves may touch.</summary>
    const float Slack = 0.02f;

    public void Run(ContentCatalog content, ContentErrors errors)
    {
        var folder = Path.Combine(content.Root, "levels");
        if (!Directory.Exists(folder) || ReadTables(content) is not { } tables) return;

        var layouts = new Dictionary<string, MapData>();
        foreach (var file in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories))
        {
            try
            {
                var layout = MapData.Parse(File.ReadAllText(file));
                var faults = FaultsOf(layout, tables).ToList();
                foreach (var fault in faults) errors.Add(file, fault);
                if (faults.Count == 0) layouts[Path.GetFileNameWithoutExtension(file)] = layout;
            }
            catch (JsonException error)
            {
                errors.Add(file, error.Message);
            }
        }

        foreach (var level in tables.TbLevel.DataList)
        {
            foreach (var fault in FaultsOf(level, layouts.GetValueOrDefault(Path.GetFileNameWithoutExtension(level.LevelAsset)), tables))
            {
                errors.Add(TableFile(content, Tables.FileOf(nameof(TbLevel))), $"row with key {level.Id}: {fault}");
            }
        }
    }

    static string TableFile(ContentCatalog content, string name) => Path.Combine(content.Root, "tables", name + ".json");

    /// <summary>Null when a table cannot be read, which the table check reports.</summary>
    static Tables? ReadTables(ContentCatalog content)
    {
        try
        {
            return new Tables(name => Table.Parse(File.ReadAllText(TableFile(content, name))));
        }
        catch (Exception error) when (error is IOException || Table.IsReadFailure(error))
        {
            return null;
        }
    }

    static IEnumerable<string> FaultsOf(MapData layout, Tables tables)
    {
        var free = BoardFrame.FreeArea(layout.camSize);
        var placed = new List<Rect>();
        foreach (var entry in layout.containers)
        {
            var name = FormattableString.Invariant($"container {entry.id} at ({entry.pos.X}, {entry.pos.Y})");
            foreach (var chapter in tables.TbChapter.DataList)
            {
                if (tables.TbContainer.GetOrDefault(entry.id + chapter.ContainerOffset) == null) yield return $"{name} has no row in chapter {chapter.Id}";
            }

            if (tables.TbContainer.GetOrDefault(entry.id) is not { } kind) continue;
            if (kind.Type != ContainerType.Normal && entry.param <= 0) yield return $"{name} needs a param above 0";
            if (kind.Type == ContainerType.Conveyor) continue;

            var box = Rect.Around(entry.pos, new Vector2(kind.Capacity + ShelfFrame - Slack, ShelfHeight - Slack));
            if (!free.Contains(box.Min) || !free.Contains(box.Max)) yield return $"{name} reaches off the screen or under the HUD";
            if (placed.Exists(other => other.Overlaps(box))) yield return $"{name} overlaps another";
            placed.Add(box);
        }
    }

    static IEnumerable<string> FaultsOf(TbLevelData level, MapData? layout, Tables tables)
    {
        if (!level.ContainerItems_Ref.Exists(kind => kind?.Type == ContainerItemType.Normal)) yield return "it lists no ordinary good";

        var replacements = ReplaceItemConfigData.Of(level);
        if (replacements.Count != level.ReplaceItems.Count || replacements.Exists(entry => tables.TbContainerItem.GetOrDefault(entry.ItemId) == null))
        {
            yield return "each of ReplaceItems must be a known good's id, \"_\" and a layer";
        }

        if (level.FixedConfig == "")
        {
            if (level.RemoveGroupNum <= 0) yield return "it has no triples";
        }
        else if (layout != null && FaultOfFixedGoods(level, layout, tables) is { } fault)
        {
            yield return "FixedConfig " + fault;
        }
    }

    static string? FaultOfFixedGoods(TbLevelData level, MapData layout, Tables tables)
    {
        int[][][] shelves;
        try
        {
            shelves = JsonSerializer.Deserialize<int[][][]>(level.FixedConfig) ?? [];
        }
        catch (JsonException)
        {
            return "must be a list of shelves, each a list of layers, each a list of goods";
        }

        // How many shelves a conveyor carries is its template's business.
        var kinds = layout.containers.ConvertAll(entry => tables.TbContainer.Get(entry.id));
        var isKnown = !kinds.Exists(kind => kind.Type == ContainerType.Conveyor);
        if (isKnown && (kinds.Count != shelves.Length || kinds.Zip(shelves, Fits).Contains(false))) return "does not fit the layout's shelves";

        var counts = shelves.SelectMany(layers => layers).SelectMany(layer => layer).Where(id => id != 0).CountBy(id => id).ToList();
        if (counts.Exists(kind => !level.ContainerItems.Contains(kind.Key))) return "places a good that ContainerItems does not list";
        return counts.Exists(kind => kind.Value % 3 != 0) ? "places a kind that does not come out in triples" : null;

        static bool Fits(TbContainerData kind, int[][] layers) => layers.Length > 0 && layers.All(layer => layer.Length == kind.Capacity);
    }
}
