using Quillary.Framework.Windows;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Meta.Shop;

namespace Quillary.Game.Rewards.TopBar;

/// <summary>
/// The counters of hearts, coins and stars along the top of a window, where flying rewards land.
/// Its host calls <see cref="Init"/> once and <see cref="Refresh"/> whenever a displayed count changes.
/// </summary>
public sealed class TopItemCtrl : Component
{
    const float Gap = 25;
    const float CornerButtonGap = 50;

    public SceneObject counterTemplate = null!;
    public SceneObject heartsTemplate = null!;
    public Transform rect_itemArea = null!;
    public Transform rect_spawn = null!;

    /// <summary>The room left free for the corner buttons: left, then right.</summary>
    public Vector2 padding = new(140, 105);

    [Transient] readonly SortedDictionary<int, TopMenuItem> dic_Item = [];
    TopItemCtrlScene scene;
    bool isShow = true;

    /// <summary>The counters that every host shows.</summary>
    public static IReadOnlyList<int> Currencies { get; } = [GameConst.ID_Heart, GameConst.ID_Gold, GameConst.ID_Score];

    public TopItemCtrlScene Scene => scene;

    public void Init(IReadOnlyList<int>? displayID, TopItemCtrlScene scene)
    {
        this.scene = scene;
        foreach (var counter in dic_Item.Values) ObjPool.Instance.Push(counter);
        dic_Item.Clear();
        if (displayID is not { Count: > 0 }) return;

        foreach (var id in displayID)
        {
            var counter = ObjPool.Instance.Pop<TopMenuItem>(id == GameConst.ID_Heart ? heartsTemplate : counterTemplate, rect_spawn);
            counter.Init(this, id, OnBtnClicked);
            dic_Item.Add(id, counter);
        }
        Adapt();
        Display(true);
    }

    public void Refresh()
    {
        SceneObject.SetActive(isShow);
        foreach (var counter in dic_Item.Values) counter.Refresh();
    }

    public void Display(bool show)
    {
        isShow = show;
        Refresh();
    }

    /// <summary>The icon of that item's counter, if the bar has one.</summary>
    public Transform? GetItemRect(int id) => dic_Item.GetValueOrDefault(id)?.GetIconRect();

    /// <summary>Answers a landed piece. False when the bar has no counter for it.</summary>
    public bool DoTick(int id)
    {
        if (!dic_Item.TryGetValue(id, out var counter)) return false;

        counter.DoIconTick();
        return true;
    }

    public void OnBtnClicked(int id, CurrencyTopItem item)
    {
        if (scene != TopItemCtrlScene.Menu) return;

        if (id == GameConst.ID_Gold)
        {
            Window_Shop.TryToShowView();
        }
        else if (id == GameConst.ID_Heart && item.ShowsPlus)
        {
            UIManager.Instance.ShowWindow<Window_GetHeart>();
        }
    }

    /// <summary>
    /// Makes, hidden, the window that a click on the counter shows, as the finger goes down, so that the click only
    /// shows it: the shop's copy from its template no longer falls into the frame that first draws it.
    /// </summary>
    public void OnBtnPressed(int id, CurrencyTopItem item)
    {
        if (scene != TopItemCtrlScene.Menu) return;

        if (id == GameConst.ID_Gold)
        {
            if (SystemOpenCtrl.Instance.CheckOpen(GameConst.ID_Module_Shop)) UIManager.Instance.MakeAhead(typeof(Window_Shop));
        }
        else if (id == GameConst.ID_Heart && item.ShowsPlus)
        {
            UIManager.Instance.MakeAhead(typeof(Window_GetHeart));
        }
    }

    void Adapt()
    {
        var corner = DataHelper.Get_TopBtn_Distance(includeNotch: true).X;
        rect_itemArea.SetAnchoredPositionX((padding.X - padding.Y) / 2);
        rect_itemArea.Width = DataHelper.GetUICanvasSize().X - (padding.Y + corner + CornerButtonGap + padding.X);

        var step = counterTemplate.Transform.Width + Gap;
        var x = -step;
        foreach (var counter in dic_Item.Values)
        {
            counter.SetAnchorPosX(x);
            x += step;
        }
        Transform.SetAnchoredPositionY(-DataHelper.GetSafeAreaHeight_Top());
    }
}
