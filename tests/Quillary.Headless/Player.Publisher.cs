using System.Text.Json;
using Quillary.Game.Meta.BattlePass;
using Quillary.StandIns.Publisher;
using Quillary.StandIns.Publisher.Store;

namespace Quillary.Headless;

// The publisher's side of the game: the store's sheet and the analytics that arrived.
public sealed partial class Player
{
    /// <summary>What the publisher's library has received so far, oldest first; all of it, or the events of one name.</summary>
    public static List<AnalyticsEntry> Analytics(string? eventName = null) =>
    [
        .. AnalyticsFile.ReadEntries()
            .Select(entry => entry.Deserialize<AnalyticsEntry>(JsonSerializerOptions.Web)!)
            .Where(entry => eventName == null || entry.Event == eventName),
    ];

    /// <summary>Waits for the purchase sheet, clicks the outcome and lets the store's answer reach the game.</summary>
    public void Pay(PurchaseOutcome outcome = PurchaseOutcome.Bought)
    {
        var sheet = WaitFor<PurchaseSheet>();
        Wait(0.5);
        Click(outcome.ToString(), sheet);
        WaitUntil(() => !sheet.IsAlive());
        Step(2);
    }

    /// <summary>
    /// Buys the battle pass from its open window: its buy button, then the offer's, then the sheet answered with the
    /// outcome; answers the offer, which a payment that went through has closed.
    /// </summary>
    public Window_BattlePassPay BuyPass(Window_BattlePassMain window, PurchaseOutcome outcome = PurchaseOutcome.Bought)
    {
        Click(window.btn_Iap);
        var offer = WaitFor<Window_BattlePassPay>();
        Wait(1);
        Click(offer.btn_iap);
        Pay(outcome);
        return offer;
    }

    /// <summary>One line of the analytics file.</summary>
    public sealed record AnalyticsEntry(string Channel, string Event, JsonElement Parameters)
    {
        public string? this[string key] => Parameters.TryGetProperty(key, out var value) ? value.ToString() : null;
    }
}
