namespace Quillary.Game.Home.Pager;

/// <summary>Why a page is being shown.</summary>
public enum MenuAppearType
{
    /// <summary>It has slid into view.</summary>
    Scroll,

    /// <summary>The home screen is about to open on it.</summary>
    BeforeShow,
}
