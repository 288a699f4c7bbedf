namespace Quillary.Game.Tables.Progress;

/// <summary>
/// How an unlock is announced: not at all, by a tip on its icon, by its own pop-up, or in the unlock window.
/// </summary>
public enum SytemOpenType
{
    None = 0,
    Tip = 1,
    Pop = 2,
    Window = 3,
}
