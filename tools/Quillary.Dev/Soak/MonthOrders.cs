using System.Text.Json;

namespace Quillary.Dev.Soak;

/// <summary>
/// The month's book of paid orders on both devices: what each store kept as paid, what each save's ledger held when it
/// was loaded, and each order that a sitting delivered or that the other device's copy gave. Every paid order must be
/// delivered exactly once on a device, come again after a kill that lost its save, and be in both ledgers at the end.
/// </summary>
sealed class MonthOrders(Report report)
{
    /// <summary>Every order that a store paid for, as its files or a delivery showed it.</summary>
    readonly SortedSet<string> paid = new(StringComparer.Ordinal);

    readonly Dictionary<DataHome, Device> devices = [];

    Device current = new();

    sealed class Device
    {
        /// <summary>The ledger as the save was last loaded, with what the sitting added since.</summary>
        public HashSet<string> Held { get; set; } = [];

        /// <summary>What the last sitting added, which a kill before its save may have lost.</summary>
        public HashSet<string> Added { get; } = [];

        /// <summary>Orders that a kill took from the save, and that the store must deliver again.</summary>
        public HashSet<string> Lost { get; } = [];

        /// <summary>Orders that the store had paid when the last sitting ended, and that had not reached the save.</summary>
        public HashSet<string> Owed { get; } = [];

        /// <summary>Orders left pending when the last sitting ended, which go through while the game is closed.</summary>
        public HashSet<string> Pending { get; } = [];

        public Device Copy() => new() { Held = [.. Held] };
    }

    /// <summary>A device whose data folder is a copy of another's: its ledger is that one's.</summary>
    public void Fork(DataHome from, DataHome to) => devices[to] = Of(from).Copy();

    public void Start(DataHome home)
    {
        current = Of(home);
        current.Added.Clear();
    }

    public void Loaded(string ids)
    {
        var list = ids.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (list.Distinct().Count() != list.Length) report.Find("The save's ledger holds an order twice.", ids);
        var loaded = list.ToHashSet();
        foreach (var id in current.Held.Except(loaded)) current.Lost.Add(id);
        current.Held = loaded;
    }

    public void Delivered(string id, long coins)
    {
        paid.Add(id);
        report.Count("orders_delivered");
        report.Count("coins_by_orders", coins);
        if (current.Lost.Remove(id)) report.Count("orders_redelivered_after_a_kill");
        else if (current.Owed.Remove(id)) report.Count("orders_delivered_at_a_later_start");
        else if (current.Pending.Remove(id)) report.Count("orders_gone_through_while_closed");
        if (!current.Held.Add(id)) report.Find("A paid order was delivered twice.", id);
        current.Added.Add(id);
    }

    public void Merged(string id, long coins)
    {
        report.Count("orders_merged_across_devices");
        report.Count("coins_by_merged_orders", coins);
        current.Lost.Remove(id);
        if (!current.Held.Add(id)) report.Find("A paid order was given again by the other device's copy.", id);
        current.Added.Add(id);
    }

    /// <summary>The cloud's copy was taken: its ledger must hold every order that this device's held, and may bring the other's.</summary>
    public void Took(string ids)
    {
        report.Count("copies_taken");
        var taken = ids.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var dropped = current.Held.Except(taken).ToList();
        if (dropped.Count > 0) report.Find("The cloud's copy took paid orders away.", string.Join(' ', dropped));
        report.Count("orders_come_with_the_copy", taken.Except(current.Held).Count());
        current.Added.UnionWith(taken.Except(current.Held));
        current.Held.UnionWith(taken);
    }

    /// <summary>The store answered once more for an order that the save already holds, and nothing was granted.</summary>
    public void Repeated(string id)
    {
        report.Count("orders_answered_again");
        if (!current.Held.Contains(id)) report.Find("An order the save does not hold was refused as delivered before.", id);
    }

    /// <summary>After each sitting, the orders that the device's store holds: each paid one must yet reach the save.</summary>
    public void Look(DataHome home)
    {
        var device = Of(home);
        foreach (var order in StoreOrders(home))
        {
            if (!order.IsPaid)
            {
                device.Pending.Add(order.Id);
                continue;
            }

            paid.Add(order.Id);
            if (!device.Held.Contains(order.Id)) device.Owed.Add(order.Id);
        }
    }

    /// <summary>At the end every paid order is in each device's ledger, and no store holds a paid order unacknowledged.</summary>
    public void Close()
    {
        report.Count("orders_paid", paid.Count);
        foreach (var ((home, device), which) in devices.Select((pair, index) => (pair, index == 0 ? "the first device" : "the device behind")))
        {
            var missing = paid.Except(device.Held).ToList();
            if (missing.Count > 0) report.Find("A paid order never reached a device's save.", $"on {which}: {string.Join(' ', missing)}");
            var waiting = StoreOrders(home).Where(order => order.IsPaid).Select(order => order.Id).ToList();
            if (waiting.Count > 0) report.Find("The store still holds paid orders that the game never acknowledged.", string.Join(' ', waiting));
        }
    }

    Device Of(DataHome home)
    {
        if (!devices.TryGetValue(home, out var device)) devices[home] = device = new Device();
        return device;
    }

    static IEnumerable<(string Id, bool IsPaid)> StoreOrders(DataHome home)
    {
        var folder = home[Path.Combine("Publisher", "orders")];
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            using var order = JsonDocument.Parse(File.ReadAllText(file));
            yield return (order.RootElement.GetProperty("orderId").GetString()!, order.RootElement.GetProperty("isPaid").GetBoolean());
        }
    }
}
