/*
 * Directs the shared store calls to HVHuaweiiapWrapper and lets order-id answers through.
 */
namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>The Huawei store.</summary>
sealed class HVHuaweiIapAndroid() : HVStoreAndroid("HVHuaweiiapWrapper", reportsOrders: true)
{
    public static HVHuaweiIapAndroid Instance { get; } = new();
}
