namespace Quillary.Game.Home.Pager;

/// <summary>A page that is only its picture.</summary>
public sealed class BackdropPage : BaseMenuWindow
{
    public NavigateType type;

    public override NavigateType GetMainMenuItemType() => type;
}
