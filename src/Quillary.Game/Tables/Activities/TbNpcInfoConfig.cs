using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Activities;

/// <summary>A name and a face for a computer opponent. Ids run from 1 without gaps.</summary>
public sealed class TbNpcInfoConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -1238093006;

    [Column("id")] public int Id { get; init; }

    /// <summary>Shown as written.</summary>
    [Column("Name")] public string Name { get; init; } = "";

    [Column("IsVip")] public int IsVip { get; init; }
    [Column("HeadInfo")] public int HeadInfo { get; init; }
    public TbAvatarConfig? HeadInfo_Ref { get; private set; }

    public static TbNpcInfoConfig DeserializeTbNpcInfoConfig(JsonElement json) => Read<TbNpcInfoConfig>(json);

    public override int GetTypeId() => __ID__;
}
