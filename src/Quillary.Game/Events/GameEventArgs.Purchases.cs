/*
 * Carries a purchase from its request through its start to its finish, along with news of
 * products, subscriptions and VIP levels. PayStartArgs can hold the request it came from, while
 * PayFinishArgs names the product by id and gives the outcome.
 */
using Quillary.Game.Meta.Purchases;

namespace Quillary.Game.Events;

public static partial class GameEventArgs
{
    public sealed class RequestPurchaseProductArgs
    {
        public string productId = "";
        public IapThroughData throughData = new();
        public Action? onPaySuccessHandler;
        public StatisticsHelper.Scenes_Purchase scenes;
    }

    public sealed class RecoverPurchaseItemArgs;

    public sealed class ProductInfoReceivedArgs;

    public sealed class VipLevelChangedArgs
    {
        public enum ChangeReason
        {
            Query,
            Purchase,
        }

        public bool isVirtual;
        public bool isForeverVip;
        public int lastVipLevel;
        public int vipLevel;
        /// <summary>
        /// Query is the enum's zero value, but this initializer makes Purchase the default, so a
        /// sender reporting a query must set the reason itself.
        /// </summary>
        public ChangeReason reason = ChangeReason.Purchase;
    }

    public sealed class FinishQuerySubscribeArgs
    {
        public string[] productIds = [];
    }

    public sealed class PayStartArgs
    {
        public enum PayType
        {
            Pay,
            RestorePay,
        }

        public string productId = "";
        public PayType type;
        /// <summary>
        /// May be null, so a handler must check it before it reads the scene or the success
        /// callback.
        /// </summary>
        public RequestPurchaseProductArgs? productArgs;
    }

    public sealed class PayFinishArgs
    {
        public enum PayResult
        {
            /// <summary>
            /// Being zero, this is what a PayFinishArgs holds until result is set, so each sender
            /// must set it.
            /// </summary>
            Success,
            Failed,
            Cancel,
            Waiting,
        }

        public string productId = "";
        public string orderId = "";
        public PayResult result;
        public IapType payType;
        public ProductType productType;
        public string errorMsg = "";

        /// <summary>It follows up a purchase that has already ended as pending, so no start belongs to it.</summary>
        public bool isLate;
    }
}
