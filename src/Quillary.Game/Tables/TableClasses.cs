/*
 * Declares the table classes that Tables finds by reflection over its own properties, so a class
 * added here is built only once Tables has a property of that type. The property order there, not
 * the order here, sets the build order. Tables.Holding finds a table by its row type and returns
 * the first match, so each row type must belong to one table only.
 */
using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables;

// Each table only gives a name to a key type and a row type; all behaviour is in Table<TKey, TRow>.
// The name counts: it is the file name (in lower case) and the name that the server uses.
public sealed class TbLanguage(JsonElement json) : Table<string, TbLanguageData>(json);
public sealed class TbChapter(JsonElement json) : Table<int, TbChapterData>(json);
public sealed class TbLevel(JsonElement json) : Table<int, TbLevelData>(json);
public sealed class TbLevelDifficulty(JsonElement json) : Table<int, TbLevelDifficultyData>(json);
public sealed class TbLevelDifficultyAdjust(JsonElement json) : Table<int, TbLevelDifficultyAdjustData>(json);
public sealed class TbContainer(JsonElement json) : Table<int, TbContainerData>(json);
public sealed class TbHitCombo(JsonElement json) : Table<int, TbHitComboData>(json);
public sealed class TbContainerItem(JsonElement json) : Table<int, TbContainerItemData>(json);
public sealed class TbSfx(JsonElement json) : Table<int, TbSfxData>(json);
public sealed class TbSkill(JsonElement json) : Table<int, TbSkillData>(json);
public sealed class TbBarrier(JsonElement json) : Table<int, TbBarrierData>(json);
public sealed class TbCounter(JsonElement json) : Table<int, CounterConfig>(json);
public sealed class TbDailyTask(JsonElement json) : Table<int, DailyTaskConfig>(json);
public sealed class TbAchievement(JsonElement json) : Table<int, AchievementConfig>(json);
public sealed class TbGlobal(JsonElement json) : Table<string, TbGlobalConfig>(json);
/// <summary>
/// Shop rows such as PigBankConfig hold direct references to these rows. After this table is
/// replaced they still point at the old rows until Tables.ResolveRef runs.
/// </summary>
public sealed class TbReward(JsonElement json) : Table<int, TbRewardConfig>(json);
public sealed class TbAvatar(JsonElement json) : Table<int, TbAvatarConfig>(json);
public sealed class TbItem(JsonElement json) : Table<int, ItemConfig>(json);
public sealed class TbSystemOpen(JsonElement json) : Table<int, SystemOpenConfig>(json);
/// <summary>
/// With the campaign switch on, no stored override and a variant in the package, this loads from
/// "tbstore_iaa" instead of "tbstore".
/// </summary>
public sealed class TbStore(JsonElement json) : Table<string, TbStoreConfig>(json);
public sealed class TbScoreExchange(JsonElement json) : Table<int, ScoreExchangeConfig>(json);
/// <summary>
/// Overrides sent while the game runs must say "TbPigBank" exactly; "tbpigbank" is logged as not
/// found and skipped.
/// </summary>
public sealed class TbPigBank(JsonElement json) : Table<int, PigBankConfig>(json);
public sealed class TbPlayerComeBack(JsonElement json) : Table<int, PlayerComeBackConfig>(json);
/// <summary>
/// The key is a string to match the columns that link here, such as ProductId in PigBankConfig and
/// IapId in TbPushPackageConfig.
/// </summary>
public sealed class TbIapMap(JsonElement json) : Table<string, IapMap>(json);
public sealed class TbEndless(JsonElement json) : Table<int, EndLessConfig>(json);
public sealed class TbActivity(JsonElement json) : Table<int, TbActivityConfig>(json);
public sealed class TbBattlePassReward(JsonElement json) : Table<string, TbBattlePassRewardConfig>(json);
public sealed class TbBattlePass(JsonElement json) : Table<string, TbBattlePassConfig>(json);
public sealed class TbNpcInfo(JsonElement json) : Table<int, TbNpcInfoConfig>(json);
public sealed class TbDuckRaceNpc(JsonElement json) : Table<int, TbDuckRaceNpcConfig>(json);
public sealed class TbRush(JsonElement json) : Table<int, TbRushConfig>(json);
public sealed class TbCollectTurn(JsonElement json) : Table<int, TbCollectTurnConfig>(json);
public sealed class TbCollectLevel(JsonElement json) : Table<int, TbCollectLevelConfig>(json);
public sealed class TbAI(JsonElement json) : Table<int, TbAIConfig>(json);
public sealed class TbActivitySequence(JsonElement json) : Table<int, TbActivitySequenceConfig>(json);
public sealed class TbLuckySpin(JsonElement json) : Table<string, TbLuckySpinConfig>(json);
public sealed class TbGamePopup(JsonElement json) : Table<string, TbGamePopupConfig>(json);
/// <summary>
/// Links to products, rewards and items. They are resolved only after every table is built, so its
/// place in the build order does not matter to them.
/// </summary>
public sealed class TbPushPackage(JsonElement json) : Table<int, TbPushPackageConfig>(json);
