/*
 * Names the score as the credited item, with its own piece type and spawn sound; the base class
 * drops the pieces and launches them.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Rewards.Flights;

/// <summary>Flies stars to their counter.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Ani_Score : Window_Ani_Base
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Ani_Score";

    public override string SpawnAudio => "star_show";

    public override int GetId() => GameConst.ID_Score;

    public override FlyItemType GetFlyItemType() => FlyItemType.Ani_Score;
}
