/*
 * Gathers the ids, layers and durations that other code shares as compile-time constants, next to
 * settings that can change while the game runs. The getters at the end keep nothing: each access
 * goes through DataHelper, where the server's value wins over the table's.
 */
namespace Quillary.Game.Utilities;

/// <summary>The game's fixed numbers, and typed getters for the tunable ones.</summary>
public static class GameConst
{
    // Items
    public const int ID_Heart = 101;
    public const int ID_Gold = 102;
    /// <summary>
    /// SystemOpenCtrl compares the held count of this item with a feature's ScoreCondition.
    /// </summary>
    public const int ID_Score = 103;
    public const int ID_Expired_Heart = 301;
    public const int ID_Expired_Hammer = 302;
    public const int ID_Expired_Clock = 303;
    public const int ID_Expired_Score = 304;
    public const int ID_ColorWarToken = 305;

    // Features that unlock
    public const int ID_Module_Level = 1;
    public const int ID_Module_ComboSuccess = 2;
    public const int ID_Module_FinishGame_Scroll = 3;
    public const int ID_Module_Score = 4;
    public const int ID_Module_DailyTask = 5;
    public const int ID_Module_GoldPig = 6;
    public const int ID_Module_NoADPackage = 7;
    public const int ID_Module_Shop = 8;
    public const int ID_Module_Achievement = 9;
    /// <summary>
    /// Equals SystemOpenType.BattlePass, and both are used as ids of the same table, so the two
    /// must change together.
    /// </summary>
    public const int ID_Module_BattlePass = 19;

    // Activities
    public const int ActivityIDBoat = 1;
    /// <summary>
    /// Activity ids overlap the module ids above: 2 is also ID_Module_ComboSuccess. An id means
    /// something only together with its kind.
    /// </summary>
    public const int ActivityIDRush = 2;
    public const int ActivityIDOrder = 3;
    public const int ActivityIDColorWar = 4;

    // Home
    public const float orgin_normal_listPadding_LR = 35f;
    /// <summary>
    /// Both paddings apply to a canvas 1080 wide, and Get_Real_ListPadding_LR scales them: at 1620
    /// wide, 63 becomes 94.5.
    /// </summary>
    public const float orgin_pad_listPadding_LR = 63f;
    public const float ani_alertWindow_collectTime = 0.75f;

    /// <summary>The id under which the home page's level button serves as a fly-to target.</summary>
    public const int LevelBtnAlias = -2000;

    // Levels
    public const int MainLevelInitId = 1;
    public const int RandomLevelInitId = 1000001;
    public const int ContainerSKillItemInitId = 20000001;
    public const int EnterLevelNeedHp = 1;
    public const int MaxPointStarNum = 5;
    public const float ContainerItemDisappearAnimTime = 0.24f;
    public const string ConfigPackageName = AppSetting.ConfigPackageName;

    // Sorting on the board
    public const string SceneLayerName = "ContainerItem";
    public const int ContainerItemIconInitLayer = 1000;
    /// <summary>
    /// The gap of 100 to the icons is wider than the small offsets below can close: a shadow at 900
    /// + 10 still sorts under an icon at 1000 - 10.
    /// </summary>
    public const int ContainerItemShadowInitLayer = 900;
    public const int ContainerItemRightLayerOffset = 10;
    public const int ContainerItemMidLayerOffset = 5;
    public const int ContainerItemSecondGroupLayerOffset = -10;
    public const int ContainerItemMoveLayerOffset = 1000;
    public const int ContainerItemSkillLayerOffset = 1000;
    /// <summary>
    /// Lies above an icon raised by one of the 1000 offsets (1000 + 1000 + 10 = 2010) but below one
    /// raised by both (3000).
    /// </summary>
    public const int SceneSfxLayer = 2400;

    /// <summary>The tint of goods behind the front layer.</summary>
    public static readonly Color GrayItemColor = Color.Rgb(0x505050);

    /// <summary>The segments of the success window's wheel, in wheel order. The weights sum to 100.</summary>
    public static readonly IReadOnlyList<(float Multiplier, float Weight)> TurnTableRate =
        [(2, 27.5f), (3, 17.5f), (5, 10), (3, 17.5f), (2, 27.5f)];

    /// <summary>The boosters that can be chosen before a level.</summary>
    public static readonly IReadOnlyList<int> OuterSkillItems =
        [TableConst.LevelSkillItemOuterHammer, TableConst.LevelSkillItemOuterClock, TableConst.LevelSkillItemOuterMultiPoints];

    /// <summary>
    /// Gives 0 when neither the server nor the table holds a whole number for the key; the same
    /// goes for the other int getters here.
    /// </summary>
    public static int ReviveTimeCost => DataHelper.GetGlobalConfig_Int(GlobalConfigKey.ReviveTimeCost);
    public static int ReviveSpaceCost => DataHelper.GetGlobalConfig_Int(GlobalConfigKey.ReviveSpaceCost);
    public static int UseNewEnterLevelWindowLevel => DataHelper.GetGlobalConfig_Int(GlobalConfigKey.UseNewEnterLevelWindowLevel);
    public static int FillExtraItemGroupIndex => DataHelper.GetGlobalConfig_Int(GlobalConfigKey.FillExtraItemGroupIndex);
    /// <summary>
    /// The setting behind this is named ShowHammerGuideLevel, so search for that name in the table
    /// or the server's configuration.
    /// </summary>
    public static int GuideClickLevel => DataHelper.GetGlobalConfig_Int(GlobalConfigKey.ShowHammerGuideLevel);
    /// <summary>
    /// A level number and not a yes or no, despite its name.
    /// </summary>
    public static int CanShowEnterLevelWindowLevel => DataHelper.GetGlobalConfig_Int(GlobalConfigKey.ShowEnterLevelWindowLevel);
    /// <summary>
    /// Parsed with the invariant culture, so "0.15" reads the same on every device. Text that is
    /// not a finite number gives 0.
    /// </summary>
    public static float DragItemSmoothTime => DataHelper.GetGlobalConfig_float(GlobalConfigKey.DragItemSmoothTime);
    public static float ItemMoveBackTime => DataHelper.GetGlobalConfig_float(GlobalConfigKey.ItemMoveBackTime);
    public static int CheckDeadLockInterval => DataHelper.GetGlobalConfig_Int(GlobalConfigKey.CheckDeadLockInterval);
}
