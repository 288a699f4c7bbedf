namespace Quillary.Game.Utilities.Conditions;

/// <summary>One configured condition. It compares with the list if there is one, else with the text, else with the number.</summary>
public sealed class ConditionInfo
{
    /// <summary>How it joins the conditions before it: "or", or anything else for and.</summary>
    public string? logic;

    public ConditionType type;

    /// <summary>"level" or "vip", a counter's number, or an item id.</summary>
    public string? field;

    public string? op;
    public int value;
    public string? valueStr;
    public List<string>? valueList;
}
