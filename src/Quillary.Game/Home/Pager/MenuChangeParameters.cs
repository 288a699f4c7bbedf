namespace Quillary.Game.Home.Pager;

/// <summary>The argument of <see cref="GameEventType.MenuWindowChanged"/>.</summary>
public sealed class MenuChangeParameters
{
    public NavigateType item;

    /// <summary>True only for the page on which the home screen opens.</summary>
    public bool immediately;
}
