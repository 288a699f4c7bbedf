using Quillary.Framework.Net;
using Quillary.Framework.Saving;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Player;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Items;
using Quillary.Headless;

namespace Quillary.Dev.Soak;

/// <summary>A game that plays until it is killed, and meanwhile prints what it holds and when it saves, a line for each.</summary>
static class Victim
{
    public const string Loaded = "loaded";
    public const string Holds = "holds";
    public const string Saving = "saving";
    public const string Saved = "saved";
    public const string Fault = "fault";

    /// <summary>Should its killer have died first.</summary>
    const int MostLevels = 50;

    static string lastTold = "";

    /// <summary>The levels won, then each counted item.</summary>
    public static string Progress => string.Join(' ', TableHelper.Configs.TbItem.DataList
        .Where(item => item.Type != ItemType.ExpireProps)
        .Select(item => ItemData.Instance.GetItemCount(item.Id))
        .Prepend(Tourist.LevelsWon));

    /// <param name="life">How many starts this data folder has seen.</param>
    public static void Play(string folder, int seed, int life, Report report)
    {
        Log.Received += entry =>
        {
            if (entry.Level >= LogLevel.Error) Tell(Fault, entry.Message.ReplaceLineEndings(" "));
        };
        var options = new PlayerOptions { DataFolder = folder, Seed = seed, Server = ServerSettings.Local, StartTime = PlayerOptions.DefaultStartTime.AddHours(5 * life) };
        using var player = Player.Start(options, ListenBeforeTheGame);
        var tourist = new Tourist(player, new Random(seed));
        for (var i = 0; i < MostLevels; i++) tourist.WinLevel();
        report.Find("The game was never killed.");
    }

    static void ListenBeforeTheGame()
    {
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, _ =>
        {
            Tell(Loaded, lastTold = Progress);
            EngineLoop.On(FramePhase.EndOfFrame, TellChange);
            GameEventManager.RegistEvent(GameEventType.Item_CountChanged_, _ => TellChange());

            // By now the game's own listener is there, so this one runs when the files have been written.
            AppEventManager.RegistEvent(AppEventType.Tick_CheckToSaveData, _ => Tell(Saved, Progress));

            // Also the writes in the middle of a frame, as a won level's and a delivery's: what a write under way puts on
            // the disk may be loaded next, and once it is written, nothing older may.
            BaseDataProxy.Writing += proxy =>
            {
                if (proxy is PlayerDataProxy) Tell(Holds, lastTold = Progress);
            };
            BaseDataProxy.Written += proxy =>
            {
                if (proxy is PlayerDataProxy) Tell(Saved, lastTold = Progress);
            };
        });
        AppEventManager.RegistEvent(AppEventType.Tick_CheckToSaveData, TellSaving);
        AppEventManager.RegistEvent(AppEventType.SaveData_Immediate, TellSaving);
    }

    static void TellSaving(object? args)
    {
        if (!DataManager.LoadDataFinished) return;
        TellChange();
        if (DataManager.Instance.GetData<PlayerDataProxy>()!.IsDirty) Tell(Saving, "");
    }

    static void TellChange()
    {
        if (Progress != lastTold) Tell(Holds, lastTold = Progress);
    }

    static void Tell(string kind, string text) => Console.WriteLine($"{kind}:{text}");
}
