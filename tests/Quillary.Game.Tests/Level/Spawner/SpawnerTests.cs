/*
 * Checks how the spawner deals, refreshes, replaces and refills the goods of a board. The broad
 * tests run their checks through ForEachDeal, which deals the same level again for each seed, and
 * AssertSound states what must hold after any of these steps: the expected number of goods, kinds
 * in threes, and each good in its slot. The narrower tests write a small board as text, one string
 * for a shelf with its layers from front to back, and compare the exact outcome. The last ones
 * cover the difficulty adjustment and levels that cannot be filled.
 */
using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Game.Level.Spawner;
using Quillary.Game.Player;
using Quillary.Headless;
using static Quillary.Headless.TestLevel;

namespace Quillary.Tests.Level.Spawner;

public sealed class SpawnerTests
{
    const int Seeds = 60;

    static readonly Dictionary<string, TestLevel> levels = new()
    {
        ["plain"] = new(),
        ["few kinds, always paired"] = new() { Kinds = [1, 2], BingoRate = 100, InitEmptyNum = 20 },
        ["everything"] = new()
        {
            Shelves = Grid([.. Enumerable.Repeat(new Shelf(), 8), new(Shelf.Single), new(Shelf.Single), new(Shelf.FixedHealth, 5), new(Shelf.FixedHealth, 3)]),
            Kinds = [.. Enumerable.Range(1, 14)],
            Triples = 33,
            FakeNum = 4,
            Barriers = [2, 3],
            ReplaceItems = ["20000001_2", "16_9"],
        },

        // The front layer breaks up every triple, so the fixed shelf has only single goods to draw from.
        ["no triple left for the fixed shelf"] = new()
        {
            Shelves = Grid([.. Enumerable.Repeat(new Shelf(), 7), new(Shelf.FixedHealth, 4)]),
            Triples = 8,
            InitEmptyNum = 2,
        },
    };

    public static TheoryData<string> LevelNames => [.. levels.Keys];

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Every_deal_and_refresh_leaves_a_board_that_can_be_cleared(string name)
    {
        var level = levels[name];
        using var game = Player.InLevel(level);
        var board = game.Board;
        ForEachDeal(board, () =>
        {
            AssertSound(board, level.Triples);
            // Taken before the refreshes, as the standard for both: kinds, disguises and the goods
            // on fixed shelves must come out the same, though the other goods change places.
            var (kinds, disguises, free) = (Sorted(board.Items.CountByKind()), Disguises(board), FreePlaces(board));
            var stacked = board.FixedHpContainers.SelectMany(shelf => shelf.Items).ToList();
            Assert.All(board.FixedHpContainers, shelf => Assert.Equal(shelf.Data.param, shelf.Items.Count()));

            board.Refresh();
            AssertSound(board, level.Triples);
            // Places that were free must still be free after a refresh; further ones may be added.
            Assert.Superset(free, FreePlaces(board));

            board.ReviveRefresh();
            AssertSound(board, level.Triples);
            // A revive promises more than a plain refresh: at least two free places in the front
            // layer, enough to go on playing.
            Assert.True(board.GetAvailableEmptyNumByGroup(0) >= 2);
            Assert.Equal(kinds, Sorted(board.Items.CountByKind()));
            Assert.Equal(disguises, Disguises(board));
            Assert.Equal(stacked, board.FixedHpContainers.SelectMany(shelf => shelf.Items));
        });
    }

    [Fact]
    public void The_front_offers_the_heaviest_kinds_whole_and_the_next_layer_completes_others()
    {
        using var game = Player.InLevel(new TestLevel { Kinds = [.. Enumerable.Range(1, 16)], Triples = 32, InitRemoveGroupNum = 4, FakeNum = 16, Barriers = [1] });
        var board = game.Board;
        ForEachDeal(board, () =>
        {
            var front = board.CalculateContainerItemNum(0, searchNormal: true);
            var whole = front.Where(kind => kind.Value == 3).Select(kind => kind.Key).ToHashSet();
            Assert.Equal(4, whole.Count);
            // Four kinds lie whole in front, as InitRemoveGroupNum asks. Three of them must be 14,
            // 15 and 16, while the fourth may be any other.
            Assert.Superset(new HashSet<int> { 14, 15, 16 }, whole);
            Assert.All(front.Values, count => Assert.InRange(count, 1, 3));
            // A kind counted as whole must be within reach, so none of its goods may lie in front
            // on the shelf behind the barrier.
            Assert.DoesNotContain(board.Containers.Single(shelf => shelf.HaveBarrier()).Groups[0].Items, good => whole.Contains(good.ID));
            Assert.Equal(5, board.ContainersWithoutBarrier.Count(shelf => shelf.Groups[0].GetEmptyNum() == 1));

            var second = board.CalculateContainerItemNum(1, searchNormal: true);
            // Counts the kinds that are incomplete in front but reach three with the second layer,
            // such as one good in front and two behind it.
            Assert.True(front.Count(kind => kind.Value < 3 && kind.Value + second.GetValueOrDefault(kind.Key) >= 3) >= 4);
            // Sixteen disguises are asked for, yet the deal gives fifteen: one good each of kinds
            // 1 to 15 and none of kind 16.
            Assert.Equal(Enumerable.Range(1, 15), Disguises(board));
        });
    }

    [Fact]
    public void A_replacement_first_shows_at_its_depth_and_falls_back_to_a_kind_outside_the_fixed_shelves()
    {
        using var game = Player.InLevel(Of("#A / A", "ABC / DDB", "BC. / CD.") with { Kinds = [1, 2, 3, 4, 5, 6, 7] });
        var spawner = game.Board.ItemsSpawner;

        // The depth counts from 1. D is the kind that first shows in the second layer, so its
        // three goods become E.
        spawner.ReplaceSingleNormalItem(new(KindOf('E'), ReplaceInitGroupIndex: 2));
        Assert.Equal(("ABC / EEB", "BC. / CE."), (game.Layers(1), game.Layers(2)));

        // A, B and C all show in front, but A also lies on the fixed shelf and must stay; here B
        // gives way to F.
        spawner.ReplaceSingleNormalItem(new(KindOf('F'), ReplaceInitGroupIndex: 1));
        Assert.Equal(("AFC / EEF", "FC. / CE."), (game.Layers(1), game.Layers(2)));

        // No kind first shows at depth 5, so the spawner falls back to a kind off the fixed shelf,
        // and F becomes G.
        spawner.ReplaceSingleNormalItem(new(KindOf('G'), ReplaceInitGroupIndex: 5));
        Assert.Equal(("AGC / EEG", "GC. / CE."), (game.Layers(1), game.Layers(2)));
        AssertSound(game.Board, triples: 4);
    }

    [Theory]
    [InlineData(".")]
    [InlineData("...")]
    public void A_refresh_leaves_room_when_the_only_free_places_were_on_a_bare_shelf(string bare)
    {
        // Both other shelves are full in all layers and InitEmptyNum is 0, so neither the goods
        // nor the settings offer room beyond the bare shelf.
        using var game = Player.InLevel(Of(bare, "ABC / DEF / ABC", "DEF / ABC / DEF") with { InitEmptyNum = 0 });

        game.Board.Refresh();
        game.Board.Containers[0].CheckGroupState();

        AssertSound(game.Board, triples: 6);
        Assert.False(game.Level.CheckAllContainerIsFull());
    }

    [Fact]
    public void An_order_refill_adds_a_triple_behind_everything()
    {
        using var game = Player.InLevel("AB. / AB.", "AB. / CC.", "C..");

        game.Board.ItemsSpawner.FillSpecificItemsAtTheBottom([3, 3, 3]);

        // Nine goods were dealt and three are added, which makes four triples.
        AssertSound(game.Board, triples: 4);
        // Each new good lies behind the layers that its shelf had, wherever the random empty places put it.
        int[] depth = [2, 2, 1];
        // Looks only at the four layers from the shelf's old depth on, so goods of kind 3 that lay
        // further forward are not counted. A layer that does not exist counts as 0.
        var behind = game.Board.Containers.Select((shelf, i) =>
            Enumerable.Range(depth[i], 4).Sum(layer => shelf.GetGroup(layer)?.Items.Count(good => good.ID == 3) ?? 0));
        Assert.Equal(3, behind.Sum());
    }

    [Fact]
    public void Collectibles_hide_behind_the_front_layer()
    {
        using var game = Player.InLevel("AB. / A.. / B..", "AB. / ...");
        // The collectible's resources have to be loaded before the fill, and the load completes
        // only as frames pass.
        var load = game.Level.Map.LoadCollectItems(Collectible);
        game.WaitUntil(() => load.IsCompleted);

        game.Board.ItemsSpawner.FillCollectItems(Collectible, count: 4);

        Assert.Equal([0, 2, 2], Enumerable.Range(0, 3).Select(layer => game.Board.Containers.ItemsIn(layer).Count(good => good.ID == Collectible)));
        // Six goods were dealt and four collectibles joined them; both count towards the total to
        // remove.
        Assert.Equal(10, game.Board.ItemsSpawner.TotalRemoveCount);
    }

    [Fact]
    public void A_streak_picks_the_last_adjustment_that_it_has_reached()
    {
        using var game = Player.InLevel(new TestLevel());
        (int Type, int Count, int Empty)[] rows = [(1, 1, -1), (1, 3, -2), (1, 6, -3), (2, 2, 4)];
        TestTables.Replace("TbLevelDifficultyAdjust", rows.Select((row, id) =>
            $$"""{"id":{{id}},"Type":{{row.Type}},"Count":{{row.Count}},"InitEmptyNumAdjust":{{row.Empty}},"InitRemoveGroupNumAdjust":0,"FillGroupNumAdjust":0}"""));
        var record = UserData.Instance.GetLevelData();

        foreach (var (wins, losses, expected) in new[] { (0, 0, 5), (4, 0, 3), (2, 5, 4), (0, 1, 5), (0, 2, 9) })
        {
            (record.WinCount, record.LoseCount) = (wins, losses);
            // Called again for each record in the same level, so each adjustment must start from
            // the level's own value and not from the last result.
            game.Board.ItemsSpawner.AdjustConfig();
            Assert.Equal(expected, game.Board.ItemsSpawner.LevelAdjustConfig.InitEmptyNum);
        }
    }

    [Theory]
    [InlineData("more layers than a deal builds")]
    [InlineData("too few goods for the fixed shelf")]
    [InlineData("a fixed layout wider than its shelf")]
    public void A_level_that_cannot_be_filled_is_a_failed_load(string fault)
    {
        // Each level asks for the impossible: 120 goods on a single one-slot shelf, a fixed shelf
        // of 6 with only 3 goods in the level, or four entries for a shelf of three places.
        using var game = Player.Before(fault switch
        {
            "more layers than a deal builds" => new() { Shelves = [new(Shelf.Single)], Triples = 40 },
            "too few goods for the fixed shelf" => new() { Shelves = Grid([new(), new(), new(Shelf.FixedHealth, 6)]), Triples = 1 },
            _ => Of("AA.") with { FixedGoods = [[[1, 1, 1, 0]]] },
        });
        game.ExpectError("could not be loaded");

        LevelControl.Instance.EnterLevel(Id, needLoadingWindow: false);
        game.WaitUntil(() => !LevelControl.Instance.IsRunning);

        // The reason is checked as well, since a load that failed for something else would also
        // stop LevelControl.
        Assert.Contains(game.Host.Errors, error => error.Message.Contains("do not fit"));
    }

    static void ForEachDeal(LevelEntities board, Action check)
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            // Seeding before each deal makes a failure repeatable from its seed. The old board is
            // cleared first, and the shelves must stand before barriers and goods can be put on
            // them.
            Rng.Seed(seed);
            board.ClearRes();
            board.InitContainers();
            board.InitBarriers();
            Assert.True(board.InitContainerItems());
            check();
        }
    }

    static void AssertSound(LevelEntities board, int triples)
    {
        var layers = board.Containers.SelectMany(shelf => shelf.Groups).ToList();
        Assert.Equal(triples * 3, board.Items.Count);
        // Sorted by Eid, the two lists match only if each good lies in exactly one group: one
        // missing from the shelves or held twice fails here.
        Assert.Equal(board.Items.OrderBy(good => good.Eid), layers.SelectMany(layer => layer.Items).OrderBy(good => good.Eid));
        Assert.All(board.Items.CountByKind().Values, count => Assert.Equal(0, count % 3));
        Assert.All(layers, layer => Assert.True(layer.IsAllFilled() && layer.IsValid()));
        Assert.All(board.Items, good => Assert.Same(good.Slot!.Anchor, good.Transform.Parent));
    }

    /// <summary>
    /// A dictionary promises no order, so the counts are sorted by kind before two of them are
    /// compared as lists.
    /// </summary>
    static List<KeyValuePair<int, int>> Sorted(Dictionary<int, int> counts) => [.. counts.OrderBy(kind => kind.Key)];

    static List<int> Disguises(LevelEntities board) => [.. board.Items.Where(good => good.SpawnData.IsFake).Select(good => good.ID).Order()];

    /// <summary>One-slot shelves are left out: their gaps close up.</summary>
    static HashSet<RefreshEmptyInfo> FreePlaces(LevelEntities board) =>
        [.. board.ItemsSpawner.RecordFirstGroupEmptyInfo().Where(place => place.Container.Config().Capacity > 1)];
}
