/*
 * Carries the purchase details of a failed payment. HVError.Of builds it from the "paymentError"
 * of an answer, and HVError.ToJsonString embeds its JSON as a text.
 */
using System.Text.Json.Nodes;

namespace Quillary.Game.Publisher.Facades;

/// <summary>Which purchase an <see cref="HVError"/> is about.</summary>
public sealed record HVPaymentError(
    string? ErrorProductId, string? ErrorThroughCargo, string? ErrorNotMatchUid, string? ErrorProviderOrderId, string? ErrorOriginalResponse)
{
    public static HVPaymentError FromMessage(HVMessage json) => new(
        json.Text("product_id"), json.Text("through_cargo"), json.Text("not_match_uid"), json.Text("provider_order_id"), json.Text("original_response"));

    public string ToJsonString()
    {
        // The product id is written even when null, the members below only when they hold text.
        // The keys differ from those FromMessage reads, such as "product_id", so it cannot read
        // this JSON back.
        var json = new JsonObject { ["productId"] = ErrorProductId };
        if (!string.IsNullOrEmpty(ErrorThroughCargo)) json[nameof(ErrorThroughCargo)] = ErrorThroughCargo;
        if (!string.IsNullOrEmpty(ErrorProviderOrderId)) json[nameof(ErrorProviderOrderId)] = ErrorProviderOrderId;
        if (!string.IsNullOrEmpty(ErrorOriginalResponse)) json[nameof(ErrorOriginalResponse)] = ErrorOriginalResponse;
        return json.ToJsonString(JsonForm.Compact);
    }
}
