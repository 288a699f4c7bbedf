using System.Text.Json;

namespace Quillary.StandIns.Publisher.Store;

/// <summary>
/// An order that the store keeps until the game acknowledges it: one file to an order, written whole, in the folder
/// "orders" of the library's. A pending order holds the moment at which it goes through.
/// </summary>
sealed record StoreOrder(string orderId, string productId, string throughCargo, bool isPaid = false, long goesThroughAt = 0)
{
    static readonly JsonSerializerOptions form = new() { IncludeFields = true };

    public static string Folder => Path.Combine(PublisherLibrary.Folder, "orders");

    public static StoreOrder Create(string productId, string throughCargo) => new($"QO{Guid.NewGuid():N}", productId, throughCargo);

    /// <summary>The orders kept, oldest first. A file that cannot be read is left where it is and passed over.</summary>
    public static List<StoreOrder> ReadAll()
    {
        if (!Directory.Exists(Folder)) return [];
        var orders = new List<(DateTime Written, StoreOrder Order)>();
        foreach (var path in Directory.EnumerateFiles(Folder, "*.json"))
        {
            try
            {
                if (JsonSerializer.Deserialize<StoreOrder>(File.ReadAllText(path), form) is { } order && IsOrderId(order.orderId) && order.productId != null)
                {
                    orders.Add((File.GetLastWriteTimeUtc(path), order));
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
            {
                Log.Warning($"The store's order {Path.GetFileName(path)} cannot be read: {exception.Message}");
            }
        }

        return [.. orders.OrderBy(entry => entry.Written).Select(entry => entry.Order)];
    }

    /// <summary>Removes the order's file. An id that the store did not make names no file.</summary>
    public static void Forget(string orderId)
    {
        if (!IsOrderId(orderId))
        {
            Log.Warning($"The store has no order \"{orderId}\" to acknowledge.");
            return;
        }

        try
        {
            File.Delete(PathOf(orderId));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The store could not forget the order {orderId}: {exception.Message}");
        }
    }

    /// <summary>Writes the order over its earlier state.</summary>
    public void Keep()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(PathOf(orderId), JsonSerializer.SerializeToUtf8Bytes(this, form));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The store could not keep the order {orderId}: {exception.Message}");
        }
    }

    static string PathOf(string orderId) => Path.Combine(Folder, orderId + ".json");

    static bool IsOrderId(string? id) => id is { Length: > 2 and <= 64 } && id.StartsWith("QO", StringComparison.Ordinal) && id.All(char.IsAsciiLetterOrDigit);
}
