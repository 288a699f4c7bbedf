using System.Text.Json.Nodes;

namespace Quillary.Game.Publisher.Facades;

/// <summary>A failure that the library reports.</summary>
public sealed class HVError
{
    /// <summary>The code of an answer that could not be read; the library itself never uses it.</summary>
    public const long UnreadableCode = -2;

    public long ErrorCode { get; init; }

    public HVPaymentError? paymentError { get; init; }

    public string? extra { get; init; }

    public static HVError Unreadable { get; } = new() { ErrorCode = UnreadableCode };

    /// <summary>The "error" of an answer. Never null, so that whoever waits for the answer always gets one.</summary>
    public static HVError Of(HVMessage answer) => answer.Object("error") is not { } error ? Unreadable : new()
    {
        ErrorCode = error.Number("errorCode", UnreadableCode),
        extra = error.Text("extra"),
        paymentError = error.Object("paymentError") is { } payment ? HVPaymentError.FromMessage(payment) : null,
    };

    public long GetErrorCode() => ErrorCode;

    public HVPaymentError? GetPaymentError() => paymentError;

    public string ToJsonString()
    {
        var json = new JsonObject { ["errorCode"] = ErrorCode };
        if (paymentError != null) json["paymentError"] = paymentError.ToJsonString();
        if (!string.IsNullOrEmpty(extra)) json["extra"] = extra;
        return json.ToJsonString(JsonForm.Compact);
    }
}
