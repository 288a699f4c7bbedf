namespace Quillary.Game.Home.RedDots;

/// <summary>A leaf that counts one feature's claimable things, once the feature is unlocked.</summary>
public abstract class FeatureRedDot(int unlockRule, GameEventType changed)
    : RedDotNode(typeof(RedDot_Root), [GameEventType.SystemOpen_Changed_, changed], [AppEventType.LoadData_Finished])
{
    public override int Check()
    {
        RedDotCount = (SystemOpenCtrl.InstanceNotAutoCreate?.CheckOpen(unlockRule) == true ? CountClaimable() : 0) + base.Check();
        return RedDotCount;
    }

    protected abstract int CountClaimable();
}
