/*
 * Gives the flight its window template and piece type; everything else about it comes from the
 * alert base class.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Rewards.Flights;

/// <summary>Flies keys to the battle pass's icon.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Ani_BattlePass : Window_Ani_AlertBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Ani_BattlePass";

    public override FlyItemType GetFlyItemType() => FlyItemType.Ani_BattlePass;
}
