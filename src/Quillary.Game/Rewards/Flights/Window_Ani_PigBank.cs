/*
 * Picks the template and piece type for this flight, whose course is inherited whole from the
 * alert base class.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Rewards.Flights;

/// <summary>Flies savings to the piggy bank's icon.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Ani_PigBank : Window_Ani_AlertBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Ani_PigBank";

    public override FlyItemType GetFlyItemType() => FlyItemType.Ani_PigBank;
}
