using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Guides;
using Quillary.Game.Items;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Activities.ColorWar;

/// <summary>What the colour war's tests share: a day on which it runs, signing up, and the tickets held.</summary>
static class ColorWarPlay
{
    /// <summary>Saturday 9 March 2030, noon: the colour war runs on Saturdays and Sundays.</summary>
    public static DateTimeOffset Saturday => new(new DateTime(2030, 3, 9, 12, 0, 0, DateTimeKind.Local));

    public static ActivityColorWar War => ActivityMgr.GetActivityColorWarInstance()!;

    public static int Tickets => ItemData.Instance.GetItemCount(GameConst.ID_ColorWarToken);

    /// <summary>A player past the colour war's level on one of its days, who has seen the pre-level window's streak guide.</summary>
    public static Player OnSaturday(string? folder = null)
    {
        var game = Player.Start(new() { Level = 30, StartTime = Saturday, DataFolder = folder });
        GuideData.Instance.RecordGuide(GuideData.GuideID_ComboSuccess);
        return game;
    }

    /// <summary>Opens the activity as its icon does, and lets its introduction and the rules that follow it go by.</summary>
    public static Window_ActivityColorWar SignUp(Player game, int tickets = 0)
    {
        if (tickets > 0) ItemData.Instance.AddSingleItemWithParams(GameConst.ID_ColorWarToken, tickets, PropChangedReason.Editor);
        War.Play();
        var window = game.WaitFor<Window_ActivityColorWar>();
        var rules = game.WaitFor<Window_ActivityColorWarGuide>(limit: 5);
        game.WaitUntil(() => rules.IsShown && !rules.IsLock);
        Window_ActivityColorWarGuide.HideView();
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_ActivityColorWarGuide>() && !window.IsLock);
        return window;
    }

    /// <summary>Replaces one global setting and keeps the rest as shipped.</summary>
    public static void SetGlobal(string key, string value) => TestTables.Replace("TbGlobal", TableHelper.LoadJson("tbglobal").EnumerateArray()
        .Select(row => row.GetProperty("key").GetString() == key ? $$"""{"key":"{{key}}","str":"{{value}}"}""" : row.GetRawText()));

    /// <summary>The colour war's row with another price of a duel or another time to come and see the result.</summary>
    public static void SetRow(int ticketNum = 1, int confirmMinutes = 720) => TestTables.Replace("TbActivity",
        $$"""{"id":4,"ActivityType":3,"Name":"colour war","Reward":[1121,1122,1123],"StartLevel":28,"StartWeekTime":[6,7],"Duration":24,"MaxLiveTime":36,"PlayerConfirmDuration":{{confirmMinutes}},"TicketId":305,"TicketNum":{{ticketNum}}}""");
}
