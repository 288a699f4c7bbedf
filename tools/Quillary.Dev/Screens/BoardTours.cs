/*
 * Builds small levels by hand, enters each in a headless game and photographs the board. Two tours
 * show shelves at rest; the third sets up locks and a collectible, then carries a piece by pointer
 * to catch a clearing in motion.
 */
using Quillary.Headless;
using static Quillary.Headless.TestLevel;

namespace Quillary.Dev.Screens;

/// <summary>The board's pieces, at rest and in motion.</summary>
static class BoardTours
{
    [Tour]
    static void Pieces(Photographer photographer)
    {
        // The grid holds twelve shelves, nine plain and three special, and the belt below makes
        // thirteen.
        var level = new TestLevel
        {
            Shelves =
            [
                .. Grid([.. Enumerable.Repeat(new Shelf(), 9), new(Shelf.Single), new(Shelf.FixedHealth, 6), new(Shelf.FixedHealth, 3)]),
                new(Shelf.Belt, Param: 100, Y: -5.1f),
            ],
            Kinds = [.. Enumerable.Range(1, 16)],
            Triples = 40,
            FakeNum = 8,
            Barriers = [3, 5],
            ReplaceItems = ["20000001_1", "20000002_1"],
        };
        using var game = Player.InLevel(level, beforeLaunch: photographer.SetLanguage);
        photographer.Take(game, "board_pieces");
    }

    [Tour]
    static void Lifts(Photographer photographer)
    {
        var level = new TestLevel
        {
            Shelves = [new(Shelf.Lift, Param: 80, X: -3.55f), new(Shelf.Lift, Param: 80, ExtParam: 1, X: 3.55f), new(Y: 2.2f), new(), new(Y: -2.2f)],
            Kinds = [.. Enumerable.Range(1, 16)],
            Triples = 48,
            Chapter = 3,
        };
        using var game = Player.InLevel(level, beforeLaunch: photographer.SetLanguage);
        photographer.Take(game, "board_lifts");
    }

    [Tour]
    static void Clearing(Photographer photographer)
    {
        // One string for each shelf, so "EE." is shelf 1 and "H.." is shelf 6; the indices below
        // rely on this order.
        var level = Of("BCD / EFG", "EE. / BGC", "DFG / BCD", "FA.", "#E / A / A", "HH.", "H..");
        using var game = Player.InLevel(level, beforeLaunch: photographer.SetLanguage);
        var (weak, strong) = (Lock(game, shelf: 0, hp: 1), Lock(game, shelf: 2, hp: 4));
        // Two hits on a lock of four leave it standing, partly broken.
        strong.RemoveHp();
        strong.RemoveHp();
        var load = game.Level.Map.LoadCollectItems(Collectible);
        // The collectible is created only after its assets have loaded.
        game.WaitUntil(() => load.IsCompleted);
        game.Board.Containers[6].Groups[0].Fill(2, game.Board.ItemsSpawner.CreateItem(new() { ItemId = Collectible }));
        game.Wait(1);

        game.Host.Press(game.PointOf(4, 0));
        // Held beside the free third slot of shelf 1, where the release below drops it.
        game.Host.MoveTo(game.PointOf(1, 2) + new Vector2(30, -70));
        game.Wait(0.3);
        photographer.Take(game, "board_carrying");

        // The weak lock loses its only point just before the drop, so one picture shows both
        // effects.
        weak.RemoveHp();
        game.Host.Release();
        game.Wait(0.55);
        photographer.Take(game, "board_clearing");
    }

    static Game.Level.Board.Barrier Lock(Player game, int shelf, int hp) => game.Board.CreateBarrier(game.Board.Containers[shelf], id: hp, hp);
}
