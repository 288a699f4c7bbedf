using Quillary.Framework.Widgets.Scrolling;

namespace Quillary.Templates.Dialogs;

/// <summary>The numbered rows with which the recycling list is demonstrated.</summary>
public static class SampleList
{
    const float RowHeight = 130;

    /// <summary>Gives the list the row template "Item": a card with its number, and a medal for the first three.</summary>
    public static ReuseScrollRect WithSampleRows(this ReuseScrollRect list, float width)
    {
        var edge = list.Vertical ? Alignment.Top : Alignment.Left;
        var row = list.Node<ReuseItem_demo>(width, RowHeight).Pivoted(edge).Pin(edge);
        row.length = list.Vertical ? RowHeight : width;
        var card = row.Card(width - 12, RowHeight - 12);
        row.text = card.Label("", 56, width: width - 150).Right(width / 2 - 50, 4);
        row.decorations = card.Node("Medals").Left(70, 4);
        foreach (var medal in new[] { Icons.Medal, Icons.MedalSilver, Icons.MedalBronze }) row.decorations.Icon(medal, 84);
        list.m_pairList = [new("Item", row)];
        return list;
    }
}
