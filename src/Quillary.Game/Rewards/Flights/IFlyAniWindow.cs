namespace Quillary.Game.Rewards.Flights;

/// <summary>
/// A window or widget that flying rewards can land on. An id is an item's, a home icon's <see cref="FlyItemType"/>,
/// or <see cref="GameConst.LevelBtnAlias"/> for all the items that have no counter of their own.
/// </summary>
public interface IFlyAniWindow
{
    /// <summary>Where a piece lands; null when there is no place for that id.</summary>
    Transform? GetTargetRect(int id);

    /// <summary>Answers one landed piece. True when the id has a place here.</summary>
    bool DoTick(int id);
}
