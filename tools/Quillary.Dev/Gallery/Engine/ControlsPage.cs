/*
 * Builds a page with a button, a toggle, a dropdown, a text field and two scroll views. Fill makes
 * the status label first, because the button's action and the three listeners write into it. The
 * Add methods draw a control's parts with Sketch, attach the component that refers to them, and
 * return it for Fill to subscribe to. AddScroller returns nothing, as its views report nothing.
 */
namespace Quillary.Dev.Gallery.Engine;

/// <summary>The engine's bare controls, scroll views and layouts.</summary>
static class ControlsPage
{
    [GalleryPage("Engine controls")]
    static void Fill(Transform page)
    {
        var status = Sketch.Text(page, "Try them with the mouse", 0, 800, size: 44);
        Sketch.Button(page, "Button", -340, 660, 300, () => status.Text = $"Clicked in frame {FrameTime.Count}");
        AddToggle(page).Changed.AddListener(on => status.Text = $"Toggle: {on}");
        AddDropdown(page).Changed.AddListener(index => status.Text = $"Option {index}");
        AddField(page).EditEnded.AddListener(text => status.Text = $"Typed {text.Length} characters");
        AddScroller(page, y: 300, height: 200, vertical: false, new StackLayout { Spacing = 20, Padding = new(20) });
        AddScroller(page, y: -340, height: 1000, vertical: true, new GridLayout { CellSize = new(220), Spacing = new(20), Padding = new(20) });
    }

    static Toggle AddToggle(Transform page)
    {
        // Each knob is 84 wide and sits 50 off the middle of a track 200 wide, so it spans 8 to 92
        // on its own side.
        var track = Sketch.Box(page, 0, 660, 200, 100, Sketch.Panel);
        return track.SceneObject.AddComponent(new Toggle
        {
            OnLook = Sketch.Box(track.Transform, 50, 0, 84, 84, Color.Rgb(0x5fc836)).SceneObject,
            OffLook = Sketch.Box(track.Transform, -50, 0, 84, 84, Color.Grey).SceneObject,
        });
    }

    static Dropdown AddDropdown(Transform page)
    {
        var face = Sketch.Box(page, 340, 660, 300, 100, Sketch.Panel);
        var list = Sketch.Box(face.Transform, 0, -220, 300, 330, Sketch.Ink).SceneObject;
        list.AddComponent(new StackLayout { Vertical = true, Spacing = 6 });
        list.SetActive(false);
        var row = Sketch.Button(list.Transform, "", 0, 0, 288);
        // Switched off on its own, apart from the list around it, so that showing the list does
        // not show the bare template.
        row.SceneObject.SetActive(false);
        return face.SceneObject.AddComponent(new Dropdown
        {
            Options = ["Milk", "Jam", "Peas"],
            Caption = Sketch.Text(face.Transform, "", 0, 0, 280, 44),
            List = list,
            RowTemplate = row,
        });
    }

    static TextField AddField(Transform page)
    {
        var well = Sketch.Box(page, 0, 510, 980, 100, Sketch.Panel);
        var hint = Sketch.Text(well.Transform, "Type here", 0, 0, 940, 44);
        hint.Alpha = 0.4f;
        // These words repeat the CharacterLimit of 30 set below, so the two have to change
        // together.
        var full = Sketch.Text(well.Transform, "30 at most", 380, -70, 200, 32);
        full.Color = Color.Rgb(0xef5067);
        full.SceneObject.SetActive(false);
        return well.SceneObject.AddComponent(new TextField
        {
            Label = Sketch.Text(well.Transform, "", 0, 0, 940, 44),
            Placeholder = hint.SceneObject,
            CharacterLimit = 30,
            LimitNote = full.SceneObject,
        });
    }

    static void AddScroller(Transform page, float y, float height, bool vertical, LayoutGroup layout)
    {
        var viewport = Sketch.Box(page, 0, y, 980, height, Sketch.Panel).SceneObject;
        viewport.AddComponent<RectClip>();
        var content = Sketch.Place(viewport.Transform, layout, 0, 0, 980, height).Transform;
        // Pinned by its top-left corner, so the size the fitter gives it grows away from there:
        // rightwards in the horizontal view, downwards in the vertical one.
        content.AnchorMin = content.AnchorMax = content.Pivot = new(0, 1);
        content.SceneObject.AddComponent(new ContentFitter { FitWidth = !vertical, FitHeight = vertical });
        for (var i = 0; i < 42; i++)
        {
            // The blend runs from 0 at the first cell to 41 / 41 = 1 at the last, so the divisor
            // must stay one below the cell count.
            var cell = Sketch.Box(content, 0, 0, 160, 160, Color.Lerp(Color.Rgb(0xef5067), Color.Rgb(0x2f80ed), i / 41f));
            Sketch.Text(cell.Transform, $"{i + 1}", 0, 0, 150, 64);
        }
        viewport.AddComponent(new ScrollView { Content = content, Horizontal = !vertical, Vertical = vertical });
    }
}
