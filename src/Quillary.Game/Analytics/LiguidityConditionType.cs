namespace Quillary.Game.Analytics;

/// <summary>What the number of a condition's key limits.</summary>
public enum LiguidityConditionType
{
    /// <summary>Within that many hours of registration.</summary>
    t,

    /// <summary>On that day after registration, the day itself being 0.</summary>
    r,

    /// <summary>As <see cref="t"/>, but sent at every multiple of the value instead of once.</summary>
    e,

    /// <summary>From that many levels won.</summary>
    l,
}
