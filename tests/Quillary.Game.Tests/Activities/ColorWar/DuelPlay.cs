using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Activities.ColorWar;

/// <summary>What the duel's tests share: duels made up for a test, and the tuning of the opponent.</summary>
static class DuelPlay
{
    /// <summary>Two triples to clear, so both fighters have two hit points, and a third kind that stays on the board.</summary>
    public static TestLevel TwoClears => TestLevel.Of("AA.", "A..", "BB.", "B..", "CC.", "C..") with { Type = LevelType.ActivityColorWar, Triples = 2 };

    /// <summary>A dealt board of 24 triples: neither fighter falls soon.</summary>
    public static TestLevel Long => new() { Type = LevelType.ActivityColorWar, Time = 600 };

    /// <summary>Starts the game with a ticket for the duel, which is spent as the duel gets ready.</summary>
    public static Player BeforeDuel(TestLevel level)
    {
        var game = Player.Before(level);
        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_ColorWarToken, 1, PropChangedReason.Editor);
        return game;
    }

    /// <summary>Starts the game, enters the duel with a ticket and waits until it takes the first move.</summary>
    public static Player InDuel(TestLevel level)
    {
        var game = BeforeDuel(level);
        LevelControl.Instance.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        game.WaitForLevel();
        return game;
    }

    public static LevelColorWarMainWindow Window => LevelColorWarMainWindow.Instance()!;

    /// <summary>Replaces some global settings and keeps the rest as shipped.</summary>
    public static void Tune(params (GlobalConfigKey Key, string Value)[] settings) => TestTables.Replace("TbGlobal", TableHelper.LoadJson("tbglobal").EnumerateArray()
        .Select(row => settings.FirstOrDefault(setting => $"{setting.Key}" == row.GetProperty("key").GetString()) is { Value: { } value } setting
            ? $$"""{"key":"{{setting.Key}}","str":"{{value}}"}"""
            : row.GetRawText()));

    /// <summary>The moments at which the player is hit, from now on.</summary>
    public static List<float> PlayerHits()
    {
        var hits = new List<float>();
        GameEventManager.RegistEvent<GameEventArgs.LevelColorWarCharacterHpChangedArgs>(GameEventType.LevelColorWarCharacterHpChanged, args =>
        {
            if (args.Character is { IsPlayer: true }) hits.Add(FrameTime.Now);
        });
        return hits;
    }

    public static float[] Gaps(this List<float> moments) => [.. moments.Zip(moments.Skip(1), (a, b) => b - a)];
}
