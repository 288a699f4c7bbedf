/*
 * Turns a level into the icon and text of its reward: the level picks a reward id from the turn's
 * config, and the first item of that reward supplies both. Show first renews the sequence map,
 * while the event window's rows call RefreshReward directly.
 */
using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Widgets;

namespace Quillary.Game.Activities.Collection;

/// <summary>The reward of one event level of the shown turn: its item's icon and count.</summary>
public sealed class CollectRewardUIItem : Component
{
    public const string IdleClip = "Idle", ShowClip = "Show";

    public ImageLoadSpriteComp rewardItemIcon = null!;
    public Animator animator = null!;
    public Label t2dRewardNum = null!;

    TweenSequenceMap? _sequenceMap;

    public void Init() { }

    public void Show(int level, bool needShowAnim)
    {
        _sequenceMap?.Clear();
        _sequenceMap = TweenSequenceMap.CreateSequenceMap();
        RefreshReward(level, needShowAnim, needBigIcon: false);
    }

    /// <summary>Shows what reaching the level after <paramref name="level"/> pays, in the turn last shown to the player.</summary>
    public void RefreshReward(int level, bool needShowAnim, bool needBigIcon)
    {
        var manager = CollectItemMgr.Instance;
        var rewards = manager.GetTurnConfig(manager.OldTurnId)?.Rewards ?? [];
        // Levels count from 1, so level 3 reads rewards[2] and needs three entries. A turn without
        // config gives an empty list and also stops here, leaving the previous icon and text in
        // place.
        if (rewards.Count < level || level < 1)
        {
            LogHelper.LogErrTest($"收集活动配置有问题,奖励不够 level {level} maxCount {rewards.Count}");
            return;
        }

        var rewardId = rewards[level - 1];
        if (Reward.GetListItemByRewardId(rewardId) is not [var first, ..])
        {
            LogHelper.LogErrTest($"缺少收集奖励配置 {rewardId}");
            return;
        }

        var row = first.config;
        // A row without a big icon falls back to its ordinary one.
        rewardItemIcon.LoadImage(needBigIcon && row.IconBig.Length > 0 ? row.IconBig : row.Icon);
        animator.Play(needShowAnim ? ShowClip : IdleClip);
        // A timed item shows how long it lasts instead of its count.
        t2dRewardNum.Text = first is ExpireItem timed
            ? StaticTool.GetShortTimeShowStr(timed.Duration)
            : DataHelper.GetLocalizationText("count_times", first.count);
    }

    public void Clear() => _sequenceMap?.Clear();
}
