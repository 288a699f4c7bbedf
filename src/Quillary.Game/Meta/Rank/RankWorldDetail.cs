/*
 * Supplies the shared board page with the global board, its own-row component and the show_world
 * action, adding no behaviour beyond these.
 */
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Meta.Rank;

/// <summary>The world board of all finished levels.</summary>
public sealed class RankWorldDetail : RankBoardDetail
{
    public RankUserInfo rankUserInfo = null!;

    protected override RankType Board => RankType.Global;

    protected override RankUserInfo OwnRow => rankUserInfo;

    protected override Action_Rank ShowAction => Action_Rank.show_world;
}
