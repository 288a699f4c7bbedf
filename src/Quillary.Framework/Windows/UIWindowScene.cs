namespace Quillary.Framework.Windows;

/// <summary>The scene a window belongs to, so that a scene change can destroy its windows.</summary>
public enum UIWindowScene
{
    None,
    Menu,
    Game,
}
