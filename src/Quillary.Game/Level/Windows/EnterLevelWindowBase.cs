/*
 * Carries the player from the pre-level screen into the level. OnBeforeShow dresses the window and
 * refreshes the boosters, then subclasses lay out the buttons through ShowAdOffer. The play button
 * hands the subclass's chosen skills to LevelSkill and enters at once, while the ad button enters
 * only from its callback after a watched advertisement. Both routes end in EnterLevel, which also
 * closes the window.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Level.Skills;
using Quillary.Game.Level.Widgets;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Level.Windows;

/// <summary>What the two pre-level windows share: the dress of the level's difficulty, the boosters and the ways to start.</summary>
public abstract class EnterLevelWindowBase : BaseAniWindow
{
    public const string LevelTextKey = "main_botton_1";

    public Button btnClose = null!;
    public Button btnPlay = null!;
    public Button btnAd = null!;
    public OuterSkillItems outerSkillItems = null!;
    public ImageLoadSpriteComp imgTitle = null!;
    public ImageLoadSpriteComp imgFrame = null!;
    public ImageLoadSpriteComp imgBoard = null!;

    /// <summary>One label for each difficulty.</summary>
    public Transform levelTextRoot = null!;

    /// <summary>Other nodes that have one child for each difficulty.</summary>
    public List<Transform> difficultyRoots = [];

    public override void OnAndroidBackDown() => OnCloseClick();

    protected override void OnClickBgMask() => OnCloseClick();

    /// <summary>The skills with which the play button starts the level.</summary>
    protected abstract List<LevelSkill.OuterSKillItemData> GetChosenSkills();

    protected abstract void ShowAdOffer(bool isOffered);

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        btnClose.Clicked.AddListener(OnCloseClick);
        btnPlay.Clicked.AddListener(OnPlayClick);
        btnAd.Clicked.AddListener(OnAdClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // Without a difficulty config this step is skipped, and the images and difficulty nodes
        // keep the look they had.
        if (UserData.Instance.GetCurLevelDifficultyConfig() is { } difficulty) Dress(difficulty);
        // Inactive labels are filled too, so the number is right whichever difficulty's label is
        // visible.
        foreach (var label in levelTextRoot.GetComponentsInChildren<Label>(includeInactive: true))
        {
            label.SetLocalizationText(LevelTextKey, UserData.Instance.GetCurrentShowLevelNum());
        }

        outerSkillItems.RefreshSkillItems();
        ShowAdOffer(LevelControl.Instance.CanShowUseAllOuterItemButton());
        Send_Page_Pre_Level(Action_Page_Pre_Level.show);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        outerSkillItems.Clear();
    }

    protected void OnPlayClick()
    {
        if (IsLock) return;

        // The skills are handed over before EnterLevel, so the list is already set when the level
        // is entered.
        LevelSkill.SetOuterSkillList(GetChosenSkills());
        EnterLevel();
        Send_Sort_Funnel(Action_SortFunnel.play);
        Send_Page_Pre_Level(Action_Page_Pre_Level.play);
    }

    void Dress(TbLevelDifficultyData difficulty)
    {
        imgTitle.LoadImage(difficulty.TitleImage);
        imgFrame.LoadImage(difficulty.FrameImage);
        imgBoard.LoadImage(difficulty.BoardImage);
        levelTextRoot.ShowDifficulty(difficulty);
        foreach (var looks in difficultyRoots) looks.ShowDifficulty(difficulty);
    }

    void OnAdClick()
    {
        if (IsLock) return;

        // Both events go out on the click, before the outcome is known, so they also count
        // advertisements that are not watched to the end.
        Send_Sort_Funnel(Action_SortFunnel.play);
        Send_Page_Pre_Level(Action_Page_Pre_Level.play_with);
        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(Scenes_ShowAd.play_with, watched =>
        {
            // EnterLevel is passed on as the continuation; an unwatched advertisement leaves the
            // window open with its boosters unchanged.
            if (watched) EnterLevelComplexWindow.OnUseAllItemEnterLevel(outerSkillItems, EnterLevel);
        });
    }

    void EnterLevel()
    {
        LevelControl.Instance.EnterLevel(UserData.Instance.GetCurrentLevelId(), needLoadingWindow: true);
        // Closing through the shared handler means that starting a level also reports the close
        // action, and that a locked window is not hidden here.
        OnCloseClick();
    }

    void OnCloseClick()
    {
        if (IsLock) return;

        Hide();
        Send_Page_Pre_Level(Action_Page_Pre_Level.close);
    }
}
