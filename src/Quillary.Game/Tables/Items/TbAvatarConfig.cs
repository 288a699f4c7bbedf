using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Items;

/// <summary>A portrait that the player or a computer opponent can wear.</summary>
public sealed class TbAvatarConfig : TableRow
{
    [Column("id")] public int Id { get; init; }
    [Column("icon"), AssetName] public string Icon { get; init; } = "";
    [Column("frame"), AssetName] public string Frame { get; init; } = "";
    [Column("order")] public int Order { get; init; }

    public static TbAvatarConfig DeserializeTbAvatarConfig(JsonElement json) => Read<TbAvatarConfig>(json);
}
