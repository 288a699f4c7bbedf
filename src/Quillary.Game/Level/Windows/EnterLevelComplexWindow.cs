/*
 * Adds the win streak to the pre-level window, both as a bar with its sand clocks and as an extra
 * skill for the level. The bar is refreshed before the window shows and the clocks as it shows,
 * all from the saved WinCount. GetOuterSkillList builds the skills for both ways in: the base
 * window gets the selected boosters through GetChosenSkills, while OnUseAllItemEnterLevel takes
 * the full free set.
 */
using Quillary.Framework.Widgets.Bars;
using Quillary.Framework.Windows;
using Quillary.Game.Level.Widgets;
using static Quillary.Game.Level.Skills.LevelSkill;

namespace Quillary.Game.Level.Windows;

/// <summary>The pre-level window that also shows the win streak, and adds its extra seconds to the boosters.</summary>
[UIPkgPath(TemplatePath)]
public sealed class EnterLevelComplexWindow : EnterLevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/EnterLevelComplexWindow";

    const int LongestStreak = 3;
    /// <summary>
    /// The streak's bonus is a skill with no item behind it.
    /// </summary>
    const int NoItem = -1;
    const float BarSeconds = 0.5f;

    /// <summary>
    /// The streak that the bar last moved to, which tells RefreshWinBar whether there is a new step
    /// to animate. It is static, but OnInitEnd sets it again.
    /// </summary>
    static int _oldWinCount;

    public Button btnInfo = null!;
    public CustomProgressBar winProgressBar = null!;
    public List<EnterLevelSandClock> sandClocks = [];

    [Transient] Tween? _winProgressSeq;

    static int WinCount => UserData.Instance.GetLevelData().WinCount;

    public static void ShowView() => UIManager.Instance.ShowWindow<EnterLevelComplexWindow>();

    public static void HideView() => UIManager.Instance.HideWindow<EnterLevelComplexWindow>();

    /// <summary>The selected boosters, or after an advertisement all three for nothing; then the win streak's bonus.</summary>
    public static List<OuterSKillItemData> GetOuterSkillList(OuterSkillItems outerSkillItems, bool isAd)
    {
        var skills = isAd ? [.. GameConst.OuterSkillItems.Select(FreeBooster)] : outerSkillItems.GetSelectedSkillItems();
        // The bonus stops growing at the third win: a streak of 1 takes entry 0, and 3 or 5 both
        // take entry 2. Without a streak there is none, and the index would be -1.
        if (WinCount > 0) skills.Add(new() { ItemId = NoItem, SkillId = TableConst.SandClockSkillList[Math.Min(WinCount, LongestStreak) - 1] });
        return skills;

        static OuterSKillItemData FreeBooster(int itemId) => new() { ItemId = itemId, SkillId = TableHelper.Configs.TbItem.Get(itemId).Skill };
    }

    /// <summary>Sets all three boosters for the start that the callback makes.</summary>
    public static void OnUseAllItemEnterLevel(OuterSkillItems outerSkillItems, Action? completeCallback)
    {
        // Must come before the callback, since the level started there is to find the boosters
        // already set.
        SetOuterSkillList(GetOuterSkillList(outerSkillItems, isAd: true));
        completeCallback?.Invoke();

        // Given and taken again, so that analytics and the use counters see them.
        var items = ItemData.Instance;
        items.AddItemsWithoutFlight(PropChangedReason.PlayWith, GameConst.OuterSkillItems.Select(id => items.CreateItem(id, 1)));
        foreach (var id in GameConst.OuterSkillItems) items.ReduceItem(id, 1, PropChangedReason.Use);
    }

    protected override List<OuterSKillItemData> GetChosenSkills() => GetOuterSkillList(outerSkillItems, isAd: false);

    protected override void ShowAdOffer(bool isOffered) => btnAd.SceneObject.SetActive(isOffered);

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        btnInfo.Clicked.AddListener(EnterLevelGuideWindow.ShowView);
        // Makes the first show after creation place the bar without moving it, as no win has come
        // since.
        _oldWinCount = WinCount;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        RefreshWinBar();
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        for (var i = 0; i < sandClocks.Count; i++) sandClocks[i].Refresh(i);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        GameEventManager.SendEvent(GameEventType.UI_OnWindow_LevelStartShow);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        // Stops the bar's tween from running on in a hidden window.
        _winProgressSeq?.Kill();
    }

    void RefreshWinBar()
    {
        _winProgressSeq?.Kill();
        // The cast avoids integer division: 2 wins fill 0.67 of the bar rather than 0. Longer
        // streaks are held at 1.
        var fill = Maths.Clamp01(WinCount / (float)LongestStreak);
        // Only a changed streak of 1 to 3 is animated. At 0 the bar is simply emptied, and from 4
        // on it is already full, so there is nothing to move.
        if (WinCount is < 1 or > LongestStreak || WinCount == _oldWinCount)
        {
            winProgressBar.FillAmount = fill;
            return;
        }

        _winProgressSeq = winProgressBar.DOFillAmount(fill, BarSeconds);
        _oldWinCount = WinCount;
    }
}
