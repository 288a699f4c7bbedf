namespace Quillary.Game.Meta.Endless;

/// <summary>Whether the endless treasures are on offer.</summary>
public enum EndlessSate
{
    Close = 0,
    Open = 1,
}
