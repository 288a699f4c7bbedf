namespace Quillary.Framework.DevPanel;

/// <summary>The tab of one page of the debug panel, which shows one look while its page is open and another while not.</summary>
public sealed class DebugPanelTab : Component
{
    public Button button = null!;
    public SceneObject onLook = null!;
    public SceneObject offLook = null!;
    public Label onCaption = null!;
    public Label offCaption = null!;

    public string Category => onCaption.Text;

    public void Show(string category, bool selected)
    {
        onCaption.Text = offCaption.Text = category;
        Select(selected);
    }

    public void Select(bool selected)
    {
        onLook.SetActive(selected);
        offLook.SetActive(!selected);
    }
}
