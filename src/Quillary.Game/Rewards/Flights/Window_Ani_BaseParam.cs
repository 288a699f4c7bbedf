namespace Quillary.Game.Rewards.Flights;

/// <summary>The show data of every fly window.</summary>
public sealed class Window_Ani_BaseParam
{
    public IFlyAniWindow? flyWindow;

    /// <summary>The total that the pieces add to the displayed count.</summary>
    public int changeCount;

    /// <summary>Runs once, when the whole total has been added.</summary>
    public Action? act_end;
}
