using System.Text.Json.Nodes;

namespace Quillary.Game.Cloud;

/// <summary>The envelope of one answer, as far as it could be read.</summary>
public sealed class NetLoadResponse
{
    /// <summary>The value of <see cref="error_code"/> when the envelope names no error.</summary>
    public const int NoErrorCode = -1;

    public int error_code = NoErrorCode;
    public string? error_msg;
    public ulong utcTime;
    public bool isUtcMTimeValid;
    public long utcMTime;

    /// <summary>Milliseconds from sending to completion.</summary>
    public double costTime;
    public string? serverCostTime;
    public JsonNode? data;
}
