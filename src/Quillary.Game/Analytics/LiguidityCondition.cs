namespace Quillary.Game.Analytics;

/// <summary>A condition such as "t_24,l_10:5,20": while all its keys hold, each value that the total reaches is a marker.</summary>
public sealed record LiguidityCondition(string orgin_condition_str, List<LiguidityConditionKey> keys, List<int> values);
