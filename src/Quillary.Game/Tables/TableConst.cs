using Quillary.Game.Items;

namespace Quillary.Game.Tables;

/// <summary>Row ids and short lists that the code relies on beside the tables.</summary>
public static class TableConst
{
    // TbSkill
    public const int LevelSKillReviveRefresh = 4;
    public const int LevelSKillReviveAddTime = 9;

    // TbItem
    public const int LevelSkillItemOuterHammer = 201;
    public const int LevelSkillItemOuterClock = 202;
    public const int LevelSkillItemOuterMultiPoints = 203;
    public const int LevelSkillItemInnerHammer = 204;
    public const int LevelSkillItemInnerWand = 205;
    public const int LevelSkillItemInnerClock = 206;
    public const int LevelSkillItemInnerRefresh = 207;

    // TbSfx
    public const int ContainerItemRemoveSfxId = 1;
    public const int PointStarExplosionSfxId = 2;
    public const int WandItemDisappearSfxId = 3;
    public const int ComboUIShowSfxId = 4;
    public const int TimeUIWaringSfxId = 5;
    public const int TimeUIWaring2SfxId = 6;
    public const int CollectItemHitSfxId = 7;
    public const int CollectItemClickSfxId = 8;
    public const int ContainerItemRemoveBobSfxId = 9;
    public const int FinishOrderSfxId = 11;
    public const int ColorWarHpBarHitSfxId = 12;
    public const int ColorWarRedBallHitSfxId = 13;
    public const int ColorWarBlueBallHitSfxId = 14;
    public const int ColorWarHitScreenSfxId = 15;

    // TbContainerItem
    public const int SkillItemBobId = 20000001;
    public const int SkillItemPeterId = 20000002;

    /// <summary>The items of a shop card's first list: the tools.</summary>
    public static readonly IReadOnlyList<int> StorePropList1 =
        [(int)PropType.Harmmer_in, (int)PropType.Stick_in, (int)PropType.Clock_in, (int)PropType.Refresh_in];

    /// <summary>The items of a shop card's second list: boosters and timed items.</summary>
    public static readonly IReadOnlyList<int> StorePropList2 =
    [
        (int)PropType.Harmmer_before, (int)PropType.Clock_before, (int)PropType.Score_double, (int)PropType.Unlimit_Heart,
        (int)PropType.Unlimit_Harmmer_before, (int)PropType.Unlimit_Clock_before, (int)PropType.Unlimit_Score_double,
    ];

    /// <summary>The languages that a player can choose, in the order of the language window.</summary>
    public static readonly IReadOnlyList<SystemLanguage> Languages =
    [
        SystemLanguage.English, SystemLanguage.French, SystemLanguage.German, SystemLanguage.Italian,
        SystemLanguage.Russian, SystemLanguage.Portuguese, SystemLanguage.Spanish, SystemLanguage.Turkish,
        SystemLanguage.Indonesian, SystemLanguage.Japanese, SystemLanguage.Korean,
    ];

    /// <summary>Text keys of the three win-streak steps.</summary>
    public static readonly IReadOnlyList<string> SandClockTextList = ["win_1", "win_2", "win_3"];

    /// <summary>The free skill for a win streak of one, two, and three or more.</summary>
    public static List<int> SandClockSkillList =>
    [
        DataHelper.GetGlobalConfig_Int(GlobalConfigKey.WinCombo1SkillId),
        DataHelper.GetGlobalConfig_Int(GlobalConfigKey.WinCombo2SkillId),
        DataHelper.GetGlobalConfig_Int(GlobalConfigKey.WinCombo3SkillId),
    ];
}
