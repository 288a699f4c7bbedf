using System.Text.Json.Nodes;

namespace Quillary.Game.Cloud;

/// <summary>What the handler of a server method receives. The payload is there exactly when the result is a success.</summary>
public sealed class NetDataLoadResponse
{
    public NetLoadResponseType resultType;

    /// <summary>The envelope's code; 0 when no envelope came.</summary>
    public int errorCode;
    public JsonNode? jsonData;
    public double costTime;
}
