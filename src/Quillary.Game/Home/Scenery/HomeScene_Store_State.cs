namespace Quillary.Game.Home.Scenery;

/// <summary>What the shop cat did last.</summary>
public enum HomeScene_Store_State
{
    None = 0,
    CatEnter = 1,
    CatExit = 2,
}
