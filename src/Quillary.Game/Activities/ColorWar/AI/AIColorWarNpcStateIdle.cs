namespace Quillary.Game.Activities.ColorWar.AI;

/// <summary>The opponent waits: before the duel starts, after its last series and once the level has ended.</summary>
public sealed class AIColorWarNpcStateIdle : AIColorWarNpcStateBase;
