namespace Quillary.Framework.DevPanel;

/// <summary>
/// What the debug panel shows: a tab for each page, and the options of the open page in a list. Its template lays out
/// the parts and holds one hidden row for each kind of option, which the view copies for each option.
/// </summary>
public sealed class DebugPanelView : Component
{
    public const string TemplatePath = "Assets/BundleRes/UI/Debug/DebugPanel";

    public Button closeButton = null!;
    public Transform tabs = null!;
    public DebugPanelTab tabTemplate = null!;
    public ScrollView list = null!;
    public DebugOptionRow textRow = null!;
    public DebugOptionRow buttonRow = null!;
    public DebugOptionRow toggleRow = null!;
    public DebugOptionRow numberRow = null!;
    public DebugOptionRow lineRow = null!;

    [Transient] readonly List<DebugPanelTab> shownTabs = [];
    [Transient] readonly List<DebugOptionRow> shownRows = [];
    [Transient] List<DebugPage> pages = [];

    public IReadOnlyList<DebugPanelTab> Tabs => shownTabs;

    public IReadOnlyList<DebugOptionRow> Rows => shownRows;

    /// <summary>The category of the open page.</summary>
    public string? OpenPage { get; private set; }

    /// <summary>Lays out the pages anew, keeping the open one where it still exists.</summary>
    public void Show(List<DebugPage> shown)
    {
        pages = shown;
        foreach (var tab in shownTabs) tab.SceneObject.Destroy();
        shownTabs.Clear();
        foreach (var page in pages)
        {
            var tab = tabTemplate.SceneObject.Clone(tabs).GetComponent<DebugPanelTab>()!;
            tab.SceneObject.SetActive(true);
            tab.Show(page.Category, selected: false);
            var category = page.Category;
            tab.button.Clicked.AddListener(() => OpenPageOf(category));
            shownTabs.Add(tab);
        }

        OpenPageOf(pages.Exists(page => page.Category == OpenPage) ? OpenPage! : pages.FirstOrDefault()?.Category);
    }

    public void OpenPageOf(string? category)
    {
        OpenPage = category;
        foreach (var tab in shownTabs) tab.Select(tab.Category == category);
        foreach (var row in shownRows) row.SceneObject.Destroy();
        shownRows.Clear();
        foreach (var option in pages.Find(page => page.Category == category)?.Options ?? [])
        {
            var row = TemplateOf(option.Kind).SceneObject.Clone(list.Content).GetComponent<DebugOptionRow>()!;
            row.SceneObject.SetActive(true);
            row.Bind(option, Refresh);
            shownRows.Add(row);
        }

        list.NormalizedPosition = new(0, 1);
    }

    /// <summary>Reads every option of the open page again, as an action may change any of them.</summary>
    public void Refresh()
    {
        foreach (var row in shownRows) row.Refresh();
    }

    /// <summary>Reads again the rows of the properties that a container reports as changed.</summary>
    public void Refresh(object container, string? memberName)
    {
        foreach (var row in shownRows)
        {
            if (row.Option?.Container == container && (memberName is null || row.Option.MemberName == memberName)) row.Refresh();
        }
    }

    protected override void OnCreate() => closeButton.Clicked.Bind(DebugPanel.Hide);

    DebugOptionRow TemplateOf(DebugOptionKind kind) => kind switch
    {
        DebugOptionKind.Button => buttonRow,
        DebugOptionKind.Toggle => toggleRow,
        DebugOptionKind.Integer or DebugOptionKind.Number => numberRow,
        DebugOptionKind.Line => lineRow,
        _ => textRow,
    };
}
