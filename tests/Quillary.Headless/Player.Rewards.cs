using Quillary.Framework.Windows;
using Quillary.Game.Items;
using Quillary.Game.Meta.Achievements;
using Quillary.Game.Rewards;

namespace Quillary.Headless;

public sealed partial class Player
{
    /// <summary>Grants the stacks and opens the reward window on them as they are listed, past the pop-up queue.</summary>
    public static Window_Reward Present(
        (int Id, int Amount)[] stacks, RewardDisplayParams? display = null, PropChangedReason reason = PropChangedReason.Editor)
    {
        var request = new Data_RewardWindow { reason = reason, displayParams = display };
        foreach (var (id, amount) in stacks)
        {
            ItemData.Instance.AddSingleItemWithParams(id, amount, reason);
            request.parameters.Add(new() { item = ItemData.Instance.CreateItem(id, amount)! });
        }
        return UIManager.Instance.ShowWindow<Window_Reward>(new UIWindowContextData("", request))!;
    }

    /// <summary>Waits until a reward can be claimed, and clicks its button.</summary>
    public void ClaimReward()
    {
        var entrance = WaitFor<Window_Reward_Enter>();
        WaitUntil(() => !entrance.IsLock);
        Wait(0.7);
        Click(entrance.btn_collect);
    }

    /// <summary>Waits for the celebration of a finished award, closes it, and waits until its medal has flown.</summary>
    public void CloseAwardTip()
    {
        var tip = WaitFor<Window_AchievementTip>(limit: 20);
        WaitUntil(() => tip.IsShown && !tip.IsLock);
        Click(tip.btn_ok);
        WaitUntil(() => !tip.IsShown);
    }
}
