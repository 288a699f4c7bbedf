namespace Quillary.Game.Activities.ColorWar.AI;

/// <summary>
/// A counted series of removals, about <see cref="RemoveInterval"/> apart, then <see cref="OnFinish"/>. The count, the
/// pace and the finish are read anew at each step, so a series may be stretched or cut while it runs.
/// </summary>
public sealed class AIColorWarNpcStateStableRemove : AIColorWarNpcStateBase
{
    public float RemoveInterval { get; set; }

    public int LoopCount { get; set; }

    public Action? OnFinish { get; set; }

    public void InitParams(float removeInterval, int loopCount, Action? onFinish) =>
        (RemoveInterval, LoopCount, OnFinish) = (removeInterval, loopCount, onFinish);

    public override void OnEnter()
    {
        base.OnEnter();
        Run(Series);
    }

    async Task Series()
    {
        var token = GetCancellationToken();
        for (var count = 0; count < LoopCount; count++)
        {
            var spread = DataHelper.GetGlobalConfig_float(GlobalConfigKey.AIStableRandomVal);
            await WaitSeconds(StaticTool.GetRandomFloatNumber(RemoveInterval * (1 - spread), RemoveInterval * (1 + spread)));
            if (token.IsCancellationRequested) return;
            AI?.DoRemove();
        }

        if (!token.IsCancellationRequested) OnFinish?.Invoke();
    }
}
