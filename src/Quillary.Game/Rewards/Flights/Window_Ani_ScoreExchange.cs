using Quillary.Framework.Windows;

namespace Quillary.Game.Rewards.Flights;

/// <summary>Shows the stars won toward the star chest, and flies them to its icon.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Ani_ScoreExchange : Window_Ani_AlertBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Ani_ScoreExchange";

    public override string SpawnAudio => "star_chest_show";

    public override FlyItemType GetFlyItemType() => FlyItemType.Ani_ExchangeScore;

    public override int GetAnimationType() => CentreShow;
}
