using Quillary.Framework.Skeletons;
using Quillary.Framework.Widgets.Bars;
using Quillary.Game.Meta.Profile;

namespace Quillary.Game.Activities.ColorWar.Duel;

/// <summary>What shows of a fighter: its face, name and hit points, and both figures, of which its camp shows one.</summary>
public sealed class LevelColorWarCharacterInfo : Component
{
    public AvatarInfoComp headComp = null!;

    /// <summary>The plain name first, then the name in the pass holders' style.</summary>
    public List<Label> nameList = [];

    public Label t2dHp = null!;

    /// <summary>Drops at once with each hit.</summary>
    public CustomProgressBar realHpBar = null!;

    /// <summary>Follows the real bar after a pause, so that the player sees what a hit took.</summary>
    public CustomProgressBar aniHpBar = null!;

    public Transform barHitPos = null!;
    public CSkeletonPlayer skeletonBob = null!;
    public CSkeletonPlayer skeletonPeter = null!;
    public Transform bobHitPos = null!;
    public Transform peterHitPos = null!;
}
