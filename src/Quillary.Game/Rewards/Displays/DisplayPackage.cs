using Quillary.Framework.Skeletons;

namespace Quillary.Game.Rewards.Displays;

/// <summary>A reward as a chest or gift box. A tap shows what is inside.</summary>
public class DisplayPackage : ObjectPoolItem
{
    public PackageSkinType type;
    public List<DisplayPackagePair> preset = [];
    public Button? btn_main;
    [Transient] public int rewardId;
    [Transient] public Reward? reward;

    /// <summary>When set, takes the tap in place of the contents bubble.</summary>
    [Transient] public Action? act_headOffClicked;

    /// <summary>The player of the present look's rig, ready for use even while the view is hidden.</summary>
    public CSkeletonPlayer? FindSkeletonPlayer()
    {
        var player = GePackageTypeObj()?.GetComponentInChildren<CSkeletonPlayer>(includeInactive: true);
        player?.Init();
        return player;
    }

    /// <summary>Rolls the reward, unless it is the one already shown.</summary>
    public void Refresh(int rewardid)
    {
        if (rewardid != rewardId) Refresh(Reward.CreateRewardById(rewardid));
    }

    public void Refresh(Reward? reward)
    {
        if (reward == null) return;

        (this.reward, rewardId) = (reward, reward.id);
        var skin = reward.config?.Skin;
        RefreshWithSkinType(string.IsNullOrEmpty(skin) ? PackageSkinType.Skin_0 : StaticTool.StrToEnum<PackageSkinType>(skin));
    }

    public void RefreshWithSkinType(PackageSkinType type)
    {
        this.type = type;
        foreach (var look in preset) look.obj_type.SetActive(look.type == type);
    }

    public SceneObject? GePackageTypeObj() => GetDisplayObj(type);

    public SceneObject? GetDisplayObj(PackageSkinType type) => preset.Find(look => look.type == type)?.obj_type;

    public Reward? GetReward() => reward;

    public virtual void OnBtnClicked()
    {
        if (reward == null) return;

        if (act_headOffClicked != null) act_headOffClicked();
        else RequestTip();
    }

    /// <summary>Asks for the contents bubble.</summary>
    public void RequestTip()
    {
        if (reward == null) return;

        var request = GameEventArgs.UI_PlayerClickDisplayPackage_.Create(reward, (btn_main?.Transform ?? Transform).Position, FloatMirrorType.bottomRight);
        GameEventManager.SendEvent(GameEventType.UI_PlayerClickDisplayPackage_, request);
    }

    protected override void OnCreate() => btn_main?.Clicked.AddListener(OnBtnClicked);
}
