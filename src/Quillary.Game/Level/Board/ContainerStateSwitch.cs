/*
 * Brings a container's next layer forward in two waits of 0.1 seconds, then hands over to Idle.
 * OnEnter and OnExit both have the container's goods show themselves by layer, so the greys set in
 * between do not decide how they look afterwards.
 */
namespace Quillary.Game.Level.Board;

/// <summary>The next layer slides to the front and takes on its colours; half way, the one behind it shows in grey.</summary>
public sealed class ContainerStateSwitch : ContainerStateBase
{
    const float SwitchTime = 0.2f;

    public override void OnEnter()
    {
        base.OnEnter();
        UpdateSwitchState();
        Run(DoSwitch);
    }

    public override void OnExit()
    {
        base.OnExit();
        UpdateSwitchState();
    }

    void UpdateSwitchState()
    {
        foreach (var good in Container.Items) good.ShowByLayer();
    }

    async Task DoSwitch()
    {
        var front = Container.GetCurrentGroup()!;
        front.UpdateItems();
        foreach (var good in front.Items)
        {
            good.ShowGray();
            good.PlaySwitchAnim(SwitchTime);
        }

        // An empty front layer has nothing to slide, so both waits get 0 and the layer behind is
        // uncovered without delay.
        var halfTime = front.Items.Any() ? SwitchTime / 2 : 0;
        await Yield(halfTime);
        if (Container.GetGroup(1) is { } behind)
        {
            foreach (var good in behind.Items) good.ShowGray();
            behind.UpdateItems();
        }

        await Yield(halfTime);
        Container.ChangeState(ContainerBase.State.Idle);
    }
}
