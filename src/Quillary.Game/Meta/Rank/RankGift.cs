/*
 * Turns a rank into one chest picture and, on a tap, sends that rank's reward out to be displayed,
 * granting nothing. SetGift stores the rank and OnClick reads it at the tap, so a reused row
 * answers for its latest player.
 */
using Quillary.Framework.Windows;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.Rank;

/// <summary>The chest that a weekly rank earns: one each for the first three, one for the top hundred and one for the rest. A tap shows what it holds.</summary>
public sealed class RankGift : BaseUIComponent
{
    public Button btn = null!;
    public SceneObject shadow1 = null!;
    public SceneObject shadow2 = null!;
    public SceneObject gift1 = null!;
    public SceneObject gift2 = null!;
    public SceneObject gift3 = null!;
    public SceneObject gift4 = null!;
    public SceneObject gift5 = null!;
    public int m_rank;

    /// <summary>
    /// A missing player counts as rank 0, which hides the chest.
    /// </summary>
    public void SetGift(RankPlayerData? data) => SetGift(data?.rank ?? 0);

    public void SetGift(int rank)
    {
        Init();
        m_rank = rank;
        SceneObject.SetActive(rank > 0);
        if (rank <= 0) return;

        // These bounds are fixed here, while the reward comes from RankManager's configured pairs,
        // so the two must be kept in step. Rank 3 shows gift3 with shadow2, rank 100 gift4 with
        // shadow1, and rank 101 gift5 with shadow1.
        gift1.SetActive(rank == 1);
        gift2.SetActive(rank == 2);
        gift3.SetActive(rank == 3);
        gift4.SetActive(rank is >= 4 and <= 100);
        gift5.SetActive(rank > 100);
        shadow1.SetActive(rank > 3);
        shadow2.SetActive(rank <= 3);
    }

    protected override void OnInit()
    {
        // Cleared first, so that running this again still leaves one handler and a tap is answered
        // once.
        btn.Clicked.RemoveAllListeners();
        btn.Clicked.AddListener(OnClick);
    }

    void OnClick()
    {
        Send_Act_Rank(Action_Rank.click_reward);
        // With the pairs 1_301 and 2_302, rank 5 gives 302; 0 means that no pair covers the rank.
        var rewardId = RankManager.Instance.GetRewardIdByRank(m_rank);
        if (rewardId <= 0) return;

        if (TableHelper.Configs.TbReward.GetOrDefault(rewardId) is null) return;
        var reward = RankManager.ShownReward(rewardId);
        if (reward.rewardList.Count == 0) return;
        GameEventManager.SendEvent(GameEventType.UI_PlayerClickDisplayPackage_, UI_PlayerClickDisplayPackage_.CreateWithAutoMirror(reward, btn.Transform.Position));
    }
}
