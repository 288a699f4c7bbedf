namespace Quillary.Game.Home.Page;

/// <summary>Who stands beside the play button.</summary>
[Flags]
public enum Mascot
{
    None = 0,
    Bob = 1,
    Peter = 2,
    Both = Bob | Peter,
}
