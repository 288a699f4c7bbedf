namespace Quillary.Game.Widgets;

/// <summary>Bringing a row of a vertical list into view.</summary>
public static class ScrollCentering
{
    /// <summary>Scrolls the row as near to the middle as the list's ends allow. Without a row the list stays where it is.</summary>
    public static void CenterOn(this ScrollView list, Component? row)
    {
        if (row == null) return;
        var (content, viewHeight) = (list.Content, list.Viewport.Height);
        var depth = content.Rect.YMax - row.Transform.LocalPosition.Y;
        list.StopMovement();
        content.AnchoredPosition = content.AnchoredPosition with { Y = Math.Clamp(depth - viewHeight / 2, 0, Math.Max(0, content.Height - viewHeight)) };
    }
}
