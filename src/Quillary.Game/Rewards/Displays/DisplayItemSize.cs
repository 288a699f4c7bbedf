namespace Quillary.Game.Rewards.Displays;

/// <summary>Which of an item's three icons a view shows.</summary>
public enum DisplayItemSize
{
    Small,
    Normal,
    Big,
}
