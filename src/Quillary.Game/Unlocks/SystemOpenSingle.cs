namespace Quillary.Game.Unlocks;

/// <summary>Whether one feature is unlocked, and how its unlocking is announced.</summary>
public sealed class SystemOpenSingle
{
    public int id;
    public bool isOpen;
    public SytemOpenType openType;
}
