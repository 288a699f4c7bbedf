using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Levels;

/// <summary>One kind of good.</summary>
public sealed class TbContainerItemData : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 808967263;

    [Column("Id")] public int Id { get; init; }
    [Column("Type")] public ContainerItemType Type { get; init; }
    [Column("TemplatePath"), AssetName] public string TemplatePath { get; init; } = "";
    [Column("SpritePath"), AssetName, MayBeBlank] public string SpritePath { get; init; } = "";

    /// <summary>Shown while the good is disguised.</summary>
    [Column("FakeSpritePath"), AssetName, MayBeBlank] public string FakeSpritePath { get; init; } = "";

    /// <summary>Played at the good when it is cleared.</summary>
    [Column("RemoveSfx")] public List<int> RemoveSfx { get; init; } = [];
    public List<TbSfxData?> RemoveSfx_Ref { get; private set; } = [];

    /// <summary>Played by the shelf that clears it.</summary>
    [Column("RemoveContainerSfx")] public int? RemoveContainerSfx { get; init; }
    public TbSfxData? RemoveContainerSfx_Ref { get; private set; }

    /// <summary>Fired when a skill good is cleared.</summary>
    [Column("Skill"), MayBeBlank] public int Skill { get; init; }
    public TbSkillData? Skill_Ref { get; private set; }

    public static TbContainerItemData DeserializeTbContainerItemData(JsonElement json) =>
        Read<TbContainerItemData>(json);

    public override int GetTypeId() => __ID__;
}
