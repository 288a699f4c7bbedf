using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Activities.ColorWar.Duel;

namespace Quillary.Game.Activities.ColorWar.AI;

/// <summary>A state of the computer opponent. Its waits end when it is left, and a wait of no time still yields a frame.</summary>
public abstract class AIColorWarNpcStateBase : StateNode
{
    public AIColorWarNpcBase? AI { get; private set; }

    public LevelColorWarNpc? Entity { get; private set; }

    public TweenSequenceMap SequenceMap { get; private set; } = null!;

    public override void OnCreate(StateMachine machine)
    {
        base.OnCreate(machine);
        AI = machine.Owner as AIColorWarNpcBase;
        if (AI == null) Engine.Platform.Log.Error($"颜色战争npc AI Create错误，传入错误的Owner {machine.Owner}");
        Entity = AI?.Entity;
        SequenceMap = TweenSequenceMap.CreateSequenceMap(5);
    }

    public override void Clear()
    {
        base.Clear();
        SequenceMap.Clear();
    }

    /// <summary>Waits so many seconds of game time, and at least until the next frame.</summary>
    protected async Task WaitSeconds(float seconds)
    {
        if (seconds > 0) await Yield(seconds);
        else await Wait.NextFrame(GetCancellationToken());
    }
}
