using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.ColorWar.AI;

/// <summary>
/// Answers each layer that the player clears with one removal, after a delay between <see cref="DelayRangeMin"/> and
/// <see cref="DelayRangeMax"/>; answers wait their turn. While the player clears nothing, it removes anyway every
/// <see cref="EmptyDelay"/> whole seconds.
/// </summary>
public sealed class AIColorWarNpcStateReadPlayerCommand : AIColorWarNpcStateBase
{
    const float LoopSeconds = 0.1f;

    readonly Queue<Command> _commands = new();
    long? _emptyDelayTimer;

    public float DelayRangeMin { get; set; } = 1;

    public float DelayRangeMax { get; set; } = 3;

    public float EmptyDelay { get; set; } = 15;

    /// <summary>Answers still to be given.</summary>
    public int QueuedCommands => _commands.Count;

    /// <summary>Whether the idle timer runs; it does not for a delay under one whole second, which would fire without end.</summary>
    public bool HasEmptyDelayTimer => _emptyDelayTimer != null;

    public void InitParams(float delayRangeMin, float delayRangeMax, float emptyDelay) =>
        (DelayRangeMin, DelayRangeMax, EmptyDelay) = (delayRangeMin, delayRangeMax, emptyDelay);

    public override void OnEnter()
    {
        base.OnEnter();
        GameEventManager.RegistEvent<LevelRemoveItemsAndGroupChangedArgs>(GameEventType.LevelRemoveItemsAndGroupChanged, OnItemValidRemove);
        _commands.Clear();
        Run(CommandLoop);
        StartEmptyDelayTimer();
    }

    public override void Clear()
    {
        base.Clear();
        GameEventManager.DeleteEvent<LevelRemoveItemsAndGroupChangedArgs>(GameEventType.LevelRemoveItemsAndGroupChanged, OnItemValidRemove);
        StopEmptyDelayTimer();
    }

    /// <summary>
    /// The idle timer's milliseconds: the delay cut to whole seconds. Under one second, or without end, there is no timer:
    /// one of no time would call back at once and start itself again for ever.
    /// </summary>
    public static int EmptyDelayMilliseconds(float emptyDelay) =>
        float.IsFinite(emptyDelay) && emptyDelay >= 1 && emptyDelay < int.MaxValue / 1000 ? (int)MathF.Truncate(emptyDelay) * 1000 : 0;

    void OnItemValidRemove(LevelRemoveItemsAndGroupChangedArgs _)
    {
        _commands.Enqueue(new Command(StaticTool.GetRandomFloatNumber(DelayRangeMin, DelayRangeMax)));
        StartEmptyDelayTimer();
    }

    void StartEmptyDelayTimer()
    {
        StopEmptyDelayTimer();
        var milliseconds = EmptyDelayMilliseconds(EmptyDelay);
        if (milliseconds == 0) return;

        _emptyDelayTimer = LightTimerMgr.Instance.Delay(milliseconds, () =>
        {
            _emptyDelayTimer = null;
            _commands.Enqueue(new Command(0));
            StartEmptyDelayTimer();
        });
    }

    void StopEmptyDelayTimer()
    {
        if (_emptyDelayTimer is { } timer) LightTimerMgr.Instance.RemoveTimer(timer);
        _emptyDelayTimer = null;
    }

    async Task CommandLoop()
    {
        var token = GetCancellationToken();
        while (!token.IsCancellationRequested)
        {
            if (_commands.TryDequeue(out var command))
            {
                await WaitSeconds(command.Delay);
                if (token.IsCancellationRequested) return;
                AI?.DoRemove();
            }

            await Yield(LoopSeconds);
        }
    }

    /// <summary>One answer still to be given, after its delay.</summary>
    public readonly record struct Command(float Delay);
}
