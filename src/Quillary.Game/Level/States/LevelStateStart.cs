/*
 * Runs the start as one task: it readies the level, waits out the reveal, asks until the level can
 * be shown, and starts the show. After that it either asks for play itself or uses the boosters
 * and charges for them.
 */
using Quillary.Game.Ads;
using Quillary.Game.Level.Skills;

namespace Quillary.Game.Level.States;

/// <summary>Begins an attempt, lets the loading window clear away, and sets off the chosen boosters.</summary>
public sealed class LevelStateStart : LevelStateNode
{
    const float RevealSeconds = 1;
    const float AskAgainSeconds = 0.2f;

    public override void OnEnter()
    {
        base.OnEnter();
        Run(Begin);
    }

    async Task Begin()
    {
        GameLevel.Ready();
        if (!GameLevel.IsTesting) await Yield(RevealSeconds);
        GameLevel.ReadyToShow();
        while (!GameLevel.IsReadyToShow()) await Yield(AskAgainSeconds);
        GameLevel.StartShow();
        if (!UIAdLogicCtrl.Instance.IsBannerShow) UIAdLogicCtrl.Instance.ShowBanner();

        if (LevelSkill.OuterSkillItemList.Count == 0) GameLevel.Try2EnterWaitToPlayerOperateState();
        else UseBoosters();
    }

    void UseBoosters()
    {
        // FindAll makes a new list, so the charges below rest on what was chosen, whatever using
        // the boosters does to the shared list.
        var paidFor = LevelSkill.OuterSkillItemList.FindAll(booster => booster.NeedReduceItem);
        GameLevel.LevelSkill.UseOuterSkills();
        foreach (var booster in paidFor) ItemData.Instance.ReduceItem(booster.ItemId, 1, PropChangedReason.EnterLevel);
    }
}
