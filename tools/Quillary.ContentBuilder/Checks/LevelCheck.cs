/*
 * Checks the layout files under "levels" and the rows of TbLevel against the game's tables. Run
 * first parses each layout and passes it to one FaultsOf, which tests the containers' rows, sizes
 * and places; layouts without faults are kept by file name. It then passes each level with its
 * layout to the other FaultsOf, which hands order levels to OrderFaults, dealt goods to DealRules
 * and hand-placed ones to FaultOfFixedGoods. Faults are reported against the layout's file or the
 * level table's. Without a levels folder or readable tables nothing is checked.
 */
using System.Numerics;
using System.Text.Json;
using Quillary.Engine.Geometry;
using Quillary.Game.Level.Board;
using Quillary.Game.Level.Map;
using Quillary.Game.Level.Spawner;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Game.Tables.Schema;
using Quillary.Templates.Level.Board;

namespace Quillary.ContentBuilder.Checks;

/// <summary>Refuses layouts that cannot be read or reached, and levels whose goods do not suit their layout.</summary>
public sealed class LevelCheck : IContentCheck
{
    const float ShelfHeight = 2.1f;
    /// <summary>
    /// Added to a width of 1 for each good: a shelf for 3 goods is 3.4 wide, and one for a single
    /// good 1.4.
    /// </summary>
    const float ShelfFrame = 0.4f;

    /// <summary>As many lamps as fit on a fixed shelf.</summary>
    const int MaxFixedHealth = 8;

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
                // Only a layout without faults is kept, so the levels' rules do not run on one
                // that is already reported. The key is the bare file name, as for LevelAsset
                // below, so names must differ across subfolders too.
                if (faults.Count == 0) layouts[Path.GetFileNameWithoutExtension(file)] = layout;
            }
            catch (JsonException error)
            {
                // A file that cannot be parsed does not keep the others from being checked.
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
            // A layout names the base id, and each chapter adds its own offset: id 5 with an
            // offset of 100 needs a row 105. A row missing in one chapter is a fault even if the
            // others have theirs.
            foreach (var chapter in tables.TbChapter.DataList)
            {
                if (tables.TbContainer.GetOrDefault(entry.id + chapter.ContainerOffset) == null) yield return $"{name} has no row in chapter {chapter.Id}";
            }

            // Without its base row a container has no known size, so it is neither measured nor
            // placed.
            if (tables.TbContainer.GetOrDefault(entry.id) is not { } kind) continue;
            if (kind.Type != ContainerType.Normal && entry.param <= 0) yield return $"{name} needs a param above 0";
            if (kind.Type == ContainerType.Normal && kind.Capacity is not (1 or 3)) yield return $"{name} must hold 3 goods or 1";
            // For a fixed shelf the param is its health, hence the upper limit beside the lower
            // one above.
            if (kind.Type == ContainerType.Fixed && (kind.Capacity != 1 || entry.param > MaxFixedHealth)) yield return $"{name} must hold 1 good, and have at most {MaxFixedHealth} health";

            var conveyor = ConveyorShape.Of(kind.ResPath);
            // For an ordinary shelf the right side is null, and a comparison with null is false,
            // so the rule is for conveyors alone.
            if (layout.camSize > conveyor?.MaxCamSize) yield return $"{name} shows its ends at this camSize";

            var outline = conveyor?.Lane ?? Rect.Around(Vector2.Zero, new Vector2(kind.Capacity + ShelfFrame, ShelfHeight));
            // The slack comes off the whole size, 0.01 from each side: a shelf 3.4 wide counts as
            // 3.38. Two such shelves side by side with touching edges then do not overlap.
            var box = Rect.Around(entry.pos + outline.Center, outline.Size - new Vector2(Slack));

            // A conveyor runs out of sight at both ends, so only its breadth has to fit.
            var fitsAcross = conveyor?.Direction == MoveDirection.Horizontal || (box.Min.X >= free.Min.X && box.Max.X <= free.Max.X);
            var fitsUpright = conveyor?.Direction == MoveDirection.Vertical || (box.Min.Y >= free.Min.Y && box.Max.Y <= free.Max.Y);
            if (!fitsAcross || !fitsUpright) yield return $"{name} reaches off the screen or under the HUD";
            // Each box is compared only with those before it, so a pair is reported once, at the
            // later container.
            if (placed.Exists(other => other.Overlaps(box))) yield return $"{name} overlaps another";
            placed.Add(box);
        }
    }

    static IEnumerable<string> FaultsOf(TbLevelData level, MapData? layout, Tables tables)
    {
        // The reference is null for an id without a row, and such an entry does not count as an
        // ordinary good.
        if (!level.ContainerItems_Ref.Exists(kind => kind?.Type == ContainerItemType.Normal)) yield return "it lists no ordinary good";

        var replacements = ReplaceItemConfigData.Of(level);
        // The counts are compared first, since an entry that yields no replacement shows only as a
        // difference between them.
        if (replacements.Count != level.ReplaceItems.Count || replacements.Exists(entry => tables.TbContainerItem.GetOrDefault(entry.ItemId) == null))
        {
            yield return "each of ReplaceItems must be a known good's id, \"_\" and a layer";
        }

        // Tens are tested before fives because they are multiples of both: level 20 is due 3,
        // level 15 is due 2 and level 7 is due 1.
        var due = level.Id % 10 == 0 ? 3 : level.Id % 5 == 0 ? 2 : 1;
        // The "or" belongs to the pattern, so the comparison of Difficulty applies to both level
        // types.
        if (level.Type is LevelType.Main or LevelType.Random && level.Difficulty != due)
        {
            yield return $"its Difficulty must be {due}: every fifth level is hard, and every tenth very hard";
        }

        // Null stands for a layout that was not found or was refused. The rules above need only
        // the row, so they run either way.
        if (layout == null) yield break;
        if (level.Type == LevelType.ActivityOrder)
        {
            foreach (var fault in OrderFaults(level, layout, tables)) yield return fault;
        }

        // An empty FixedConfig leaves the goods to the spawner, so the level must keep to the
        // rules for deals; otherwise the listed goods themselves are checked.
        if (level.FixedConfig == "")
        {
            foreach (var fault in new DealRules(level, layout, tables).Faults()) yield return fault;
        }
        else if (FaultOfFixedGoods(level, layout, tables) is { } fault)
        {
            yield return "FixedConfig " + fault;
        }
    }

    /// <summary>An order level is won by orders, and its cards take a strip of the board's top.</summary>
    static IEnumerable<string> OrderFaults(TbLevelData level, MapData layout, Tables tables)
    {
        if (level.MaxOrderNum < 1) yield return "an order level needs a MaxOrderNum of at least 1";
        if (level.LevelOrderGroup < 1) yield return "an order level needs a LevelOrderGroup of at least 1";

        // The same free area as in the layout's own check, but with the order cards' bar at the
        // top. Only the upper edge is tested again, as the layout has already passed on the other
        // sides.
        var free = BoardFrame.FreeArea(layout.camSize, BoardFrame.OrderTopBar);
        foreach (var entry in layout.containers)
        {
            if (tables.TbContainer.GetOrDefault(entry.id) is not { } kind) continue;
            var conveyor = ConveyorShape.Of(kind.ResPath);

            // A lift runs out of sight at the top anyway; its goods are reached lower down.
            if (conveyor?.Direction == MoveDirection.Vertical) continue;
            var outline = conveyor?.Lane ?? Rect.Around(Vector2.Zero, new Vector2(kind.Capacity + ShelfFrame, ShelfHeight));
            // Only the top edge counts here. An ordinary shelf at height 5 reaches 5 + 1.05 - 0.02
            // = 6.03, which must not exceed the free area's top.
            if (entry.pos.Y + outline.Center.Y + outline.Size.Y / 2 - Slack > free.Max.Y)
            {
                yield return FormattableString.Invariant($"its layout's container {entry.id} at ({entry.pos.X}, {entry.pos.Y}) lies under the order cards");
            }
        }
    }

    static string? FaultOfFixedGoods(TbLevelData level, MapData layout, Tables tables)
    {
        int[][][] shelves;
        try
        {
            // The levels of nesting are shelves, layers and goods. The JSON text "null" is read as
            // a list without shelves.
            shelves = JsonSerializer.Deserialize<int[][][]>(level.FixedConfig) ?? [];
        }
        catch (JsonException)
        {
            return "must be a list of shelves, each a list of layers, each a list of goods";
        }

        // How many shelves a conveyor carries is its template's business.
        var kinds = layout.containers.ConvertAll(entry => tables.TbContainer.Get(entry.id));
        // One conveyor anywhere leaves the number of shelves open, so the fit is then not checked
        // for the whole layout, though the goods still are.
        var isKnown = !kinds.Exists(kind => kind.Type == ContainerType.Conveyor);
        // Shelves are matched to containers by position. The lengths are compared first because
        // Zip stops at the shorter list and would pass over the rest.
        if (isKnown && (kinds.Count != shelves.Length || kinds.Zip(shelves, Fits).Contains(false))) return "does not fit the layout's shelves";

        // An id of 0 is an empty place, so it is neither looked up nor counted.
        var counts = shelves.SelectMany(layers => layers).SelectMany(layer => layer).Where(id => id != 0).CountBy(id => id).ToList();
        if (counts.Exists(kind => !level.ContainerItems.Contains(kind.Key))) return "places a good that ContainerItems does not list";
        // Goods leave the board in threes: 6 of a kind pass, while 4 would leave one over.
        return counts.Exists(kind => kind.Value % 3 != 0) ? "places a kind that does not come out in triples" : null;

        // Each layer must name all its places, with 0 for a gap: one good 7 on a shelf for three
        // is [7,0,0], not [7]. A shelf without layers is refused.
        static bool Fits(TbContainerData kind, int[][] layers) => layers.Length > 0 && layers.All(layer => layer.Length == kind.Capacity);
    }
}
