/*
 * Sets just the window template and the type of piece that flies, leaving the flight to the alert
 * base class.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Rewards.Flights;

/// <summary>Flies tickets to the colour war's icon.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Ani_ColorWar : Window_Ani_AlertBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Ani_ColorWar";

    public override FlyItemType GetFlyItemType() => FlyItemType.Ani_ColorWar;
}
