using Quillary.Framework.Widgets.Buttons;
using Quillary.Framework.Widgets.Scrolling;

namespace Quillary.Game.Home.Pager;

/// <summary>A row of a recycling list that shows a name and squashes when pressed.</summary>
public sealed class MenuItem : ReuseScrollRectItem
{
    public Label text = null!;

    public MenuItemData? data { get; private set; }

    public ScaleButton? btn_main { get; private set; }

    protected override void OnInit() => btn_main = GetOrAddComponent<ScaleButton>();

    protected override void OnRefresh(int index, object? data)
    {
        if (data is not MenuItemData entry) return;

        this.data = entry;
        text.Text = entry.itemName;
    }
}
