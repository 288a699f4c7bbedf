/*
 * Keeps the ids of hints already shown in the player's save data. The CheckGuide methods test,
 * record and open a window in one call. For the tool and battle pass hints the caller asks CanShow
 * first and must call SetShown itself, as asking records nothing.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Guides;

/// <summary>Remembers which tutorial hints the player has seen, so that each shows once.</summary>
public sealed class GuideData : PlayerRecord<GuideData, GuideSaveData>
{
    /// <summary>
    /// These ids and prefixes are written into the save, so changing one makes its hint count as
    /// unseen again.
    /// </summary>
    public const string GuideID_ComboSuccess = "ComboSuccess";
    public const string GuideID_UseOuterItem = "UseOuterItem";
    public const string GuideID_BattlePassTipKey = "BattlePassTipKey";
    public const string GuideUseItemKeyPrefix = "GuideUseItemKey_";
    public const string GuideDragSkillItemIDPrefix = "GuideDragSkillItemIDPrefix";

    public bool Check(string id) => m_saveData.listDisplayed.Contains(id);

    public void RecordGuide(string id)
    {
        if (!Check(id)) m_saveData.listDisplayed.Add(id);
        IsDirty = true;
    }

    /// <summary>
    /// Adds its own underscore, so item 7 gives "GuideDragSkillItemIDPrefix_7".
    /// GuideUseItemKeyPrefix already ends in one and is joined to the id directly.
    /// </summary>
    public string GetSkillDragGuideID(int itemID) => $"{GuideDragSkillItemIDPrefix}_{itemID}";

    public void CheckGuide_ComboSuccess()
    {
        if (Check(GuideID_ComboSuccess)) return;
        // Recorded before the window opens, so a repeat of the event while it is up does not open
        // it again.
        RecordGuide(GuideID_ComboSuccess);
        UIManager.Instance.ShowWindow<Window_Guide_LevelStart>();
    }

    public void CheckGuide_UseOuterItem()
    {
        if (Check(GuideID_UseOuterItem)) return;
        RecordGuide(GuideID_UseOuterItem);
        Window_Guide_UseOuterItem.ShowView();
    }

    /// <summary>A tool is explained once, and only to a player who has never used it. One without a counter counts as unused.</summary>
    public bool CanShowUseItemGuide(int itemId) =>
        !Check(GuideUseItemKeyPrefix + itemId)
        && ItemData.Instance.GetConfig(itemId) is { } item
        && (item.Counter is not { } counter || DataHelper.GetCounterCount(counter) <= 0);

    public void SetShownUseItemGuide(int itemId) => RecordGuide(GuideUseItemKeyPrefix + itemId);

    public bool CanShowBattlePassGuide() => !Check(GuideID_BattlePassTipKey);

    public void SetShownBattlePassGuide() => RecordGuide(GuideID_BattlePassTipKey);

    protected override void OnInit()
    {
        base.OnInit();
        GameEventManager.RegistEvent(GameEventType.UI_OnWindow_LevelStartShow, _ => CheckGuide_ComboSuccess());
    }
}
