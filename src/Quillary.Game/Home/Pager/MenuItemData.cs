namespace Quillary.Game.Home.Pager;

/// <summary>The entry that a <see cref="MenuItem"/> shows.</summary>
public sealed class MenuItemData
{
    public string itemName = "";
}
