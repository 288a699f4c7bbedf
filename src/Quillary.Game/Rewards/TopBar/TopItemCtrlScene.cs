namespace Quillary.Game.Rewards.TopBar;

/// <summary>Where a currency bar stands. Only at home does it show plus signs and take taps.</summary>
public enum TopItemCtrlScene
{
    Default,
    Menu,
}
