/*
 * Passes its own tab value to the handler given through Init; a click changes no look by itself,
 * so the owner must call SetSelected with the current tab.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Meta.Rank;

/// <summary>One tab of the leaderboard page, with its chosen and its resting look.</summary>
public sealed class RankSelectBatItem : BaseUIComponent
{
    public RankSelectBarItem type;
    public Button btn = null!;
    public SceneObject selected = null!;
    public SceneObject unSelected = null!;

    [Transient] public Action<RankSelectBarItem>? clickHandle;

    public void Init(Action<RankSelectBarItem> clickHandle)
    {
        this.clickHandle = clickHandle;
        Init();
    }

    public void SetSelected(RankSelectBarItem current)
    {
        selected.SetActive(current == type);
        unSelected.SetActive(current != type);
    }

    public void OnClick() => clickHandle?.Invoke(type);

    protected override void OnInit()
    {
        // Cleared first, so that running this again leaves one listener and a tap is reported
        // once.
        btn.Clicked.RemoveAllListeners();
        btn.Clicked.AddListener(OnClick);
    }
}
