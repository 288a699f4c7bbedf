namespace Quillary.Framework.Windows.Popups;

/// <summary>The pop-up queues, in the order they are checked.</summary>
public enum PopWindowScene
{
    Menu,
    Game,
    Other,
}
