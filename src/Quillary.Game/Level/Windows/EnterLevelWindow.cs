/*
 * Fills in the early-level variant of the pre-level screen. The base class dresses the window,
 * starts the level and closes it; this class tells it which boosters to take along and which
 * button layout to show. Both play buttons run the base's OnPlayClick, so they start the level in
 * the same way.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Guides;
using Quillary.Game.Level.Skills;

namespace Quillary.Game.Level.Windows;

/// <summary>The pre-level window of the early levels: boosters, but no win streak yet.</summary>
[UIPkgPath(TemplatePath)]
public sealed class EnterLevelWindow : EnterLevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/EnterLevelWindow";

    /// <summary>The play button that stands beside the advertisement's.</summary>
    public Button btnPlayBesideAd = null!;
    public SceneObject goTwoButtons = null!;
    public SceneObject goSingleButton = null!;

    public static void ShowView() => UIManager.Instance.ShowWindow<EnterLevelWindow>();

    public static void HideView() => UIManager.Instance.HideWindow<EnterLevelWindow>();

    protected override List<LevelSkill.OuterSKillItemData> GetChosenSkills() => outerSkillItems.GetSelectedSkillItems();

    /// <summary>
    /// Exactly one group is active: with an offer the pair of buttons replaces the single one, and
    /// without it the reverse.
    /// </summary>
    protected override void ShowAdOffer(bool isOffered)
    {
        goTwoButtons.SetActive(isOffered);
        goSingleButton.SetActive(!isOffered);
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        btnPlayBesideAd.Clicked.AddListener(OnPlayClick);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        GuideData.Instance.CheckGuide_UseOuterItem();
    }
}
