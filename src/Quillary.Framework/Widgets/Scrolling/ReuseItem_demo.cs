namespace Quillary.Framework.Widgets.Scrolling;

/// <summary>A sample row: it shows its data as text, and of its decorations only the one of that number.</summary>
public sealed class ReuseItem_demo : ReuseScrollRectItem
{
    public Label text = null!;

    /// <summary>The parent of the decorations.</summary>
    public Transform? decorations;

    protected override void OnRefresh(int index, object? data)
    {
        Name = $"Item_{index}";
        text.Text = data?.ToString();
        var shown = int.TryParse(text.Text, out var number) ? number : 0;
        for (var i = 0; i < decorations?.ChildCount; i++) decorations.GetChild(i).SceneObject.SetActive(i == shown);
    }
}
