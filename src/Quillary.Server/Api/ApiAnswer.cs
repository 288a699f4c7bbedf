using System.Text.Json.Nodes;

namespace Quillary.Server.Api;

/// <summary>What a method has to say: data, an error, or (for a conflict) both.</summary>
internal sealed record ApiAnswer(JsonNode? Data, ErrorCode? Error = null, string? Message = null)
{
    public string ToEnvelope(DateTimeOffset now, TimeSpan cost)
    {
        var envelope = new JsonObject();

        // The game takes any "errorCode", even 0, for an error.
        if (Error is { } error)
        {
            envelope["errorCode"] = (int)error;
            envelope["errorMsg"] = Message;
        }

        if (Data is not null) envelope["data"] = Data;
        envelope["utcTime"] = now.ToUnixTimeSeconds();
        envelope["utcMTime"] = now.ToUnixTimeMilliseconds();
        envelope["serverCostTime"] = $"{(long)cost.TotalMilliseconds}ms";
        return envelope.ToJsonString();
    }
}
