using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillary.Game.Level.Map;

/// <summary>A level's layout: where its containers stand, and how much of the world the camera shows.</summary>
public sealed class MapData
{
    static readonly JsonSerializerOptions FileForm = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new CoordinatesConverter() },
    };

    /// <summary>Half the visible height, in world units.</summary>
    public float camSize;

    /// <summary>For an editor only.</summary>
    public int group;

    /// <summary>In board order.</summary>
    public List<ContainerData> containers = [];

    /// <summary>Reads a layout file, in which one entry may stand for a whole block of containers, row by row.</summary>
    /// <exception cref="JsonException">The text is not a layout.</exception>
    public static MapData Parse(string text)
    {
        var file = JsonSerializer.Deserialize<LayoutFile>(text, FileForm);
        if (file is not { CamSize: > 0, Containers.Length: > 0 }) throw new JsonException("A layout needs a camSize above 0 and a container.");

        var containers =
            from block in file.Containers
            from y in block.Y
            from x in block.X
            select new ContainerData
            {
                id = block.Id,
                pos = new Vector2(x, y),
                param = block.Param,
                extParam = block.ExtParam,
                barrierId = block.BarrierId,
                barrierParam = block.BarrierParam,
            };
        return new MapData { camSize = file.CamSize, group = file.Group, containers = [.. containers] };
    }

    sealed record LayoutFile(float CamSize, Block[] Containers, int Group = 0);

    sealed record Block(int Id, float[] X, float[] Y, int Param = 0, int ExtParam = 0, int BarrierId = 0, int BarrierParam = 0);

    /// <summary>Takes a lone number for a list of one.</summary>
    sealed class CoordinatesConverter : JsonConverter<float[]>
    {
        public override float[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number ? [reader.GetSingle()] : [.. JsonSerializer.Deserialize<List<float>>(ref reader, options)!];

        public override void Write(Utf8JsonWriter writer, float[] value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.ToList(), options);
    }
}
