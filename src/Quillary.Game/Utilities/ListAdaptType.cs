namespace Quillary.Game.Utilities;

/// <summary>The kind of screen that a list's margins are made for.</summary>
public enum ListAdaptType
{
    normal,
    pad,
}
