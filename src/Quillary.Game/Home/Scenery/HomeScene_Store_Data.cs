namespace Quillary.Game.Home.Scenery;

/// <summary>The cat's timing, kept apart so that it outlives the scenery.</summary>
public sealed class HomeScene_Store_Data : Singleton<HomeScene_Store_Data>
{
    public HomeScene_Store_State state;

    /// <summary>Seconds that must pass before the cat moves again.</summary>
    public int checkTime = 1;

    /// <summary>Seconds that the scenery has been shown since the cat last moved.</summary>
    public int tick;
}
