namespace Quillary.Game.Rewards.Displays;

/// <summary>A package that is opened where it stands, once it has been earned.</summary>
public sealed class CanOpenPackage : ObjectPoolItem
{
    public DisplayPackage? package;

    /// <summary>Shown while the package waits to be opened.</summary>
    public SceneObject? obj_canOpenTag;

    CanOpenPackageState state;
    Action<CanOpenPackage>? act_tryGatherReward;

    public enum CanOpenPackageState
    {
        None,
        close,
        needClickOpen,
        opened,
    }

    public CanOpenPackageState State
    {
        get => state;
        set
        {
            if (state == value) return;

            state = value;
            ShowState();
        }
    }

    public void Refresh(int rewardid, CanOpenPackageState state, Action<CanOpenPackage>? act_tryGatherReward)
    {
        if (package == null) return;

        var skinBefore = package.type;
        package.Refresh(rewardid);

        // Each skin has a rig of its own, which knows nothing of the state that the last one showed.
        if (state == State && package.type != skinBefore) ShowState();
        State = state;
        package.act_headOffClicked = OnBtnClicked;
        this.act_tryGatherReward = act_tryGatherReward;
    }

    public void OnBtnClicked()
    {
        if (package == null || state == CanOpenPackageState.opened) return;

        if (state == CanOpenPackageState.needClickOpen) act_tryGatherReward?.Invoke(this);
        else package.RequestTip();
    }

    void ShowState()
    {
        if (package == null || state == CanOpenPackageState.None) return;

        var clip = state switch
        {
            CanOpenPackageState.needClickOpen => PackageClips.Ready,
            CanOpenPackageState.opened => PackageClips.Emptied,
            _ => PackageClips.Closed,
        };
        package.FindSkeletonPlayer()?.Play(clip, loop: true);
        package.btn_main?.Interactable = state != CanOpenPackageState.opened;
        obj_canOpenTag?.SetActive(state == CanOpenPackageState.needClickOpen);
    }
}
