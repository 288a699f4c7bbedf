using Quillary.Framework.Windows;
using Quillary.Game.Rewards.Flights;

namespace Quillary.Game.Home.Pager;

/// <summary>
/// A page of the home screen. It starts hidden and is shown whenever any of it is in view, so during a move two are.
/// An override of <see cref="OnInit"/>, <see cref="OnShow"/> or <see cref="OnHide"/> calls its base first.
/// </summary>
public abstract class BaseMenuWindow : Component, IFlyAniWindow
{
    protected MenuScrollRectCtrl _ctrl = null!;

    Vector2 _canvasV2;
    float _recordX;
    bool _isShow;

    public Transform rect => Transform;

    public bool IsShow => _isShow;

    public float canvasWidth => (_canvasV2.X < 0.01f ? _canvasV2 = UIManager.Instance.GetCanvasActiveSize() : _canvasV2).X;

    public abstract NavigateType GetMainMenuItemType();

    public virtual void OnInit(MenuScrollRectCtrl ctrl)
    {
        _ctrl = ctrl;
        SceneObject.SetActive(_isShow);
    }

    public virtual void OnShow(MenuAppearType type, MenuChangeParameters? mcp) => SceneObject.SetActive(true);

    public virtual void OnHide() => SceneObject.SetActive(false);

    /// <summary>The home screen is being destroyed, as it is on the way into each level.</summary>
    public virtual void OnWindowDestroy() { }

    public virtual Transform? GetTargetRect(int id) => null;

    public virtual bool DoTick(int id) => false;

    public void SetAnchorPosX(float x)
    {
        _recordX = x;
        rect.SetAnchoredPositionX(x);
    }

    /// <summary>Shows or hides the page for that position of the pager. One that only touches the screen's edge stays as it is.</summary>
    public void Tick(float contentPos, MenuAppearType type, MenuChangeParameters? mcp)
    {
        var left = _recordX + (_ctrl.ContentH - canvasWidth) / 2 + contentPos;
        CheckNeedShow(left, type, mcp);
        CheckNeedHide(left);
    }

    public void DoHide()
    {
        if (!_isShow) return;

        _isShow = false;
        OnHide();
    }

    void CheckNeedShow(float left, MenuAppearType type, MenuChangeParameters? mcp)
    {
        if (_isShow || MathF.Abs(left) >= canvasWidth) return;

        _isShow = true;
        if (_ctrl.PlayerDrag) mcp?.item = GetMainMenuItemType();
        OnShow(type, mcp);
        StatisticsHelper.Send_Act_Tab(StatisticsHelper.Action_Act_Tab.show, mcp?.item ?? GetMainMenuItemType());
    }

    void CheckNeedHide(float left)
    {
        if (MathF.Abs(left) > canvasWidth) DoHide();
    }
}
