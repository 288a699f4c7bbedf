/*
 * Names gold as the credited item and supplies its piece type and spawn sound; the base class
 * splits the total and launches the pieces.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Rewards.Flights;

/// <summary>Flies coins to their counter.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Ani_Coin : Window_Ani_Base
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Ani_Coin";

    public override string SpawnAudio => "coins_show";

    public override int GetId() => GameConst.ID_Gold;

    public override FlyItemType GetFlyItemType() => FlyItemType.Ani_Coin;
}
