using Quillary.Framework.DevPanel;

namespace Quillary.Templates.Diagnostics;

/// <summary>The developer's debug panel: a tab for each page over a list of its options, on a dimmed screen.</summary>
public static class DebugPanelTemplates
{
    const float RowWidth = 900;
    const float LabelSize = 38;
    const float TabWidth = 280, TabHeight = 92;

    [Asset(DebugPanelView.TemplatePath)]
    static SceneObject DebugPanel() => Kit.Window<DebugPanelView>((view, root) =>
    {
        root.Dim(0.55f).Blocking();
        var body = root.DialogPanel(null, 1800, Tone.Purple, 1040);
        body.Title.Text = "Developer";
        view.closeButton = body.CloseButton();

        var tabs = body.Grid(3, TabWidth, TabHeight, 8);
        tabs.Transform.Sized(940, 3 * TabHeight + 16).Top(20 + (3 * TabHeight + 16) / 2);
        view.tabs = tabs.Transform;
        view.tabTemplate = tabs.Tab().Hidden();

        view.list = body.ScrollList(RowWidth + 20, 1330, spacing: 14, padding: 12).Named("Options").Stretched(0, 340, 0, 0);
        var rows = body.Node("Rows").Hidden();
        view.textRow = rows.TextRow();
        view.buttonRow = rows.ButtonRow();
        view.toggleRow = rows.ToggleRow();
        view.numberRow = rows.NumberRow();
        view.lineRow = rows.LineRow();
    });

    /// <summary>The kit's tab, in a component that tells its looks apart.</summary>
    static DebugPanelTab Tab(this SceneNode parent)
    {
        var button = parent.Tab("", TabWidth, TabHeight);
        var tab = button.With<DebugPanelTab>();
        tab.button = button;
        tab.onLook = button.Part<Image>("On").SceneObject;
        tab.offLook = button.Part<Image>("Off").SceneObject;
        tab.onCaption = tab.onLook.Transform.Caption();
        tab.offCaption = tab.offLook.Transform.Caption();
        foreach (var caption in new[] { tab.onCaption, tab.offCaption }) caption.FontSize = 36;
        return tab;
    }

    /// <summary>A text of several lines: its label over a dark well that holds the value, which sizes the row.</summary>
    static DebugOptionRow TextRow(this SceneNode parent)
    {
        var row = parent.Row(180);
        var well = row.Well(RowWidth, 100, dark: true).Named("Well").Stretched(0, 60, 0, 0);
        row.value = well.Label("", 34, TextStyle.Light).Aligned(Alignment.TopLeft).Stretched(24, 14, 24, 14).Wrapped().Verbatim();
        row.value.ShrinkToFit = false;
        (row.lineHeight, row.padding) = (34 * 1.2f, 92);
        return row;
    }

    static DebugOptionRow ButtonRow(this SceneNode parent)
    {
        var row = parent.Node<DebugOptionRow>(RowWidth, 130);
        row.button = row.Button(null, Tone.Blue, RowWidth - 40, 120);
        row.label = row.button.Caption().Verbatim();
        row.label.FontSize = LabelSize;
        return row;
    }

    static DebugOptionRow ToggleRow(this SceneNode parent)
    {
        var row = parent.Row(130);
        row.label.Transform.Stretched(30, 0, 220, 0);
        row.toggle = row.SlideToggle().Right(125);
        return row;
    }

    /// <summary>A number: its label over a field that can be typed into, between a minus and a plus.</summary>
    static DebugOptionRow NumberRow(this SceneNode parent)
    {
        var row = parent.Row(210);
        row.minus = row.RoundButton(Icons.Minus, Tone.Red, 100).BottomLeft(90, 64);
        row.field = row.TextBox(560, height: 100).Bottom(64);
        row.field.SelectAllOnFocus = true;
        row.plus = row.RoundButton(Icons.Plus, Tone.Green, 100).BottomRight(90, 64);
        return row;
    }

    static DebugOptionRow LineRow(this SceneNode parent)
    {
        var row = parent.Row(210);
        row.field = row.TextBox(RowWidth - 80, height: 100).Bottom(64);
        row.field.SelectAllOnFocus = true;
        return row;
    }

    /// <summary>A card of the row's height with the option's label on the left.</summary>
    static DebugOptionRow Row(this SceneNode parent, float height)
    {
        var row = parent.Node<DebugOptionRow>(RowWidth, height);
        row.Card(RowWidth, height).Named("Card").Stretched();
        row.label = row.Label("", LabelSize, TextStyle.Body, RowWidth - 60).Named("Label").Aligned(Alignment.Left).Verbatim();
        row.label.Transform.Pin(Alignment.TopLeft, 30, -40);
        return row;
    }
}
