namespace Quillary.Game.Activities.ColorWar.AI;

/// <summary>
/// Endless removals on a beat: the quick one while the opponent leads by less than <see cref="ChaseCond"/> hit points,
/// the slow one otherwise. The beat is read once for the whole run of the game.
/// </summary>
public sealed class AIColorWarNpcStateChase : AIColorWarNpcStateBase
{
    static bool _configured;

    public static int ChaseCond { get; private set; }

    public static float ChaseSlowSpeed { get; private set; }

    public static float ChaseQuickSpeed { get; private set; }

    public override void OnCreate(StateMachine machine)
    {
        base.OnCreate(machine);
        Configure();
    }

    /// <summary>The wait before the next removal, for the opponent's present lead.</summary>
    public static float NextWait(int lead) => lead < ChaseCond ? ChaseQuickSpeed : ChaseSlowSpeed;

    public override void OnEnter()
    {
        base.OnEnter();
        Configure();
        Run(Chase);
    }

    static void Configure()
    {
        if (_configured) return;
        _configured = true;
        ChaseCond = DataHelper.GetGlobalConfig_Int(GlobalConfigKey.HardAIChaseCond);
        ChaseQuickSpeed = DataHelper.GetGlobalConfig_float(GlobalConfigKey.HardAIChaseQuickSpeed);
        ChaseSlowSpeed = DataHelper.GetGlobalConfig_float(GlobalConfigKey.HardAIChaseSlowSpeed);
    }

    async Task Chase()
    {
        var token = GetCancellationToken();
        while (!token.IsCancellationRequested)
        {
            await WaitSeconds(NextWait(AIColorWarNpcBase.Lead));
            if (token.IsCancellationRequested) return;
            AI?.DoRemove();
        }
    }
}
