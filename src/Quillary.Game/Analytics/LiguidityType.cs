namespace Quillary.Game.Analytics;

/// <summary>The totals that marker events are tied to. The member name begins the event's name.</summary>
public enum LiguidityType
{
    /// <summary>Levels won.</summary>
    u_c,

    /// <summary>Play time in whole seconds.</summary>
    u_t,

    /// <summary>App launches.</summary>
    u_l,
}
