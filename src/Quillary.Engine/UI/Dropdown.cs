/*
 * Keeps a chosen index within a list of texts and lets the player change it through a pop-up
 * panel. Opening builds a backdrop over the root canvas and one row per option; a click on a row
 * closes the panel and assigns its index, a click on the backdrop only closes it. All objects
 * built for an opening are held in one list, which closing or disabling destroys and empties.
 */
namespace Quillary.Engine.UI;

/// <summary>A choice among texts, shown as a list while it is open.</summary>
public class Dropdown : Control, IPointerClickHandler
{
    const int AboveEverything = 30000;

    [Transient] readonly List<SceneObject> madeForList = [];
    [Cloned] int value;

    public Signal<int> Changed { get; set; } = new();

    public List<string> Options { get; set; } = [];

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption { get; set; }

    /// <summary>The panel that opens; inactive while the list is closed.</summary>
    public SceneObject List { get; set; } = null!;

    /// <summary>An inactive button with a label, inside a layout group of the panel, copied for each option.</summary>
    public Button RowTemplate { get; set; } = null!;

    public bool IsOpen => List.ActiveSelf;

    public int Value
    {
        get => value;
        set
        {
            // Compared after clamping: with three options and 2 chosen, assigning 7 raises
            // nothing.
            var before = this.value;
            SetSilently(value);
            if (this.value != before) Changed.Invoke(this.value);
        }
    }

    /// <summary>
    /// Clamps to the options, so 7 among three becomes 2; without options the index is 0 and the
    /// caption blank.
    /// </summary>
    public void SetSilently(int index)
    {
        value = Math.Clamp(index, 0, Math.Max(Options.Count - 1, 0));
        Caption?.Text = Options.Count > 0 ? Options[value] : "";
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable) Open();
    }

    public void Open()
    {
        if (IsOpen) return;
        madeForList.Add(CreateBackdrop());
        for (var i = 0; i < Options.Count; i++) madeForList.Add(CreateRow(i));
        // One above the backdrop, which would otherwise compete for clicks on the rows.
        Raise(List, AboveEverything + 1);
        List.SetActive(true);
    }

    public void Close()
    {
        List.SetActive(false);
        foreach (var made in madeForList) made.Destroy();
        madeForList.Clear();
    }

    protected override void OnEnable() => SetSilently(value);

    protected override void OnDisable() => Close();

    static void Raise(SceneObject panel, int order)
    {
        var canvas = panel.GetOrAddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, order);
    }

    /// <summary>A click anywhere outside the list closes it.</summary>
    SceneObject CreateBackdrop()
    {
        var backdrop = new SceneObject("Dropdown backdrop", GetComponentInParent<Canvas>()!.Root.Transform);
        backdrop.Transform.Stretch();
        // Invisible, yet it catches the pointer because BlocksInput is on by default.
        backdrop.AddComponent(new Image { Color = Color.Clear });
        backdrop.AddComponent<Button>().Clicked.AddListener(Close);
        Raise(backdrop, AboveEverything);
        return backdrop;
    }

    SceneObject CreateRow(int index)
    {
        var row = RowTemplate.Clone(RowTemplate.Transform.Parent);
        row.Name = Options[index];
        row.GetComponentInChildren<Label>()?.Text = Options[index];
        row.Clicked.AddListener(() =>
        {
            // Closes first, so listeners of Changed already find the list shut.
            Close();
            Value = index;
        });
        row.SceneObject.SetActive(true);
        return row.SceneObject;
    }
}
