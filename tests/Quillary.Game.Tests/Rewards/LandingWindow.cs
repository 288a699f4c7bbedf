using Quillary.Framework.Windows;
using Quillary.Game.Items;
using Quillary.Game.Rewards.Flights;
using Quillary.Templates.UIKit;

namespace Quillary.Tests.Rewards;

/// <summary>A window with a place for every id but those it is told to lack, which notes the displayed count at each landing.</summary>
[UIPkgPath(UIResourceDefine.EmptyWindowPath)]
sealed class LandingWindow : BaseWindow, IFlyAniWindow
{
    int[] lacking = [];
    Transform place = null!;

    public List<(int Id, int Shown)> Landings { get; } = [];

    public static LandingWindow Open(params int[] lacking) => UIManager.Instance.ShowWindow<LandingWindow>(null, window => window.lacking = lacking)!;

    public Transform? GetTargetRect(int id) => lacking.Contains(id) ? null : place;

    public bool DoTick(int id)
    {
        Landings.Add((id, ShowProxy.Instance.GetData(id)));
        return true;
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup2;

    protected override void OnInit() => place = this.Node("Place").At(200, 700);
}
