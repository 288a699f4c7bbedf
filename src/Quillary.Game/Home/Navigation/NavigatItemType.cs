namespace Quillary.Game.Home.Navigation;

/// <summary>The state of a button of the bottom bar.</summary>
public enum NavigatItemType
{
    UnInit,
    Normal,
    Selected,
}
