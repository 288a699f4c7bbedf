namespace Quillary.Game.Analytics;

/// <summary>One key of a condition, such as "t_72". Written without a number it has -1 and always holds.</summary>
public sealed record LiguidityConditionKey(LiguidityConditionType type, int key);
