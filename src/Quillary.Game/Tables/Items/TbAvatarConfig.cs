using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Items;

/// <summary>A portrait that the player or a computer opponent can wear.</summary>
public sealed class TbAvatarConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 442044922;

    [Column("id")] public int Id { get; init; }
    [Column("icon"), AssetName] public string Icon { get; init; } = "";
    [Column("frame"), AssetName] public string Frame { get; init; } = "";
    [Column("order")] public int Order { get; init; }

    public static TbAvatarConfig DeserializeTbAvatarConfig(JsonElement json) => Read<TbAvatarConfig>(json);

    public override int GetTypeId() => __ID__;
}
