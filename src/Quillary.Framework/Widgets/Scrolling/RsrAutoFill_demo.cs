namespace Quillary.Framework.Widgets.Scrolling;

/// <summary>A sample that fills the list on its object with forty numbered rows of the template "Item".</summary>
public sealed class RsrAutoFill_demo : Component
{
    const int RowCount = 40;

    protected override void OnStart()
    {
        if (GetComponent<ReuseScrollRect>() is not { } list) return;
        list.Init();
        list.ClearAll();
        for (var number = 0; number < RowCount; number++) list.AppendItem("Item", number);
        list.Refresh();
    }
}
