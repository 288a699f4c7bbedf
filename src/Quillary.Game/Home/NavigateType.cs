namespace Quillary.Game.Home;

/// <summary>The pages of the home screen, from left to right.</summary>
public enum NavigateType
{
    Shop,
    Rank,
    Home,
    League,
    Achievement,
}
