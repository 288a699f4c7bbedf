namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>The MyCard store, which knows its products without being told.</summary>
sealed class HVMycardIabAndroid() : HVStoreAndroid("HVMycardiabWrapper", reportsOrders: false)
{
    public static HVMycardIabAndroid Instance { get; } = new();

    public override void StartHelper(string idsJson) => Call("startHelper");
}
