/*
 * Lays out a reward's items in a bubble sized to fit them and places it by a tapped point.
 * OnBeforeShow stores the parameters and calls Refresh, which sizes the background and the items'
 * area, fills the rows through AddRow and then lets PointAt mirror and shift the whole. The item
 * and plus views are borrowed from ObjPool and held in two lists; Release gives them back before
 * each new layout and on hiding.
 */
using Quillary.Framework.Timelines;
using Quillary.Framework.Windows;
using Quillary.Game.Rewards.Displays;

namespace Quillary.Game.Rewards.Bubbles;

/// <summary>The bubble that lists what a package holds, in one or two rows. It blocks nothing and closes at the next press.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_FloatingPackage : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_FloatingPackage";

    const float itemScale = 0.75f;
    const int MostInOneRow = 3;
    const float ScreenMargin = 30;

    public SceneObject itemTemplate = null!;
    public SceneObject plusTemplate = null!;

    /// <summary>The tip of the bubble's tail. Mirroring it mirrors the background and the items' area, which lie below it.</summary>
    public Transform rect_bubbleAnchor = null!;
    public Transform rect_bubbleBg = null!;
    public Transform rect_spawn = null!;
    public CAnimationClip_Mono_Ctrl? aniCtrl;

    public Insets margins = new(5, 5, 5, 20);
    public float space;
    public float heightSpace;
    public Vector2 arrowOffset = new(-80, 20);
    public Vector2 anchorOffset = new(0, 70);

    [Transient] readonly List<DisplayItem> list_display = [];
    [Transient] readonly List<SceneObject> list_plus = [];
    [Transient] FloatParameters? parameters;

    /// <summary>
    /// False while there are no parameters, as a null matches neither pattern.
    /// </summary>
    public bool MirrorX => parameters?.mirrorType is FloatMirrorType.topRight or FloatMirrorType.bottomRight;

    /// <summary>
    /// For the two top types the bubble hangs below its tip; otherwise it stands above it.
    /// </summary>
    public bool MirrorY => parameters?.mirrorType is FloatMirrorType.topLeft or FloatMirrorType.topRight;

    /// <summary>
    /// Uses the same scale that AddRow gives the views, so the layout matches what is drawn: a
    /// template 200 wide counts as 150.
    /// </summary>
    Vector2 ItemSize => itemTemplate.Transform.Size * itemScale;

    /// <summary>From one item's centre to the next, across the plus sign between them.</summary>
    float Pitch => ItemSize.X + plusTemplate.Transform.Width + 2 * space;

    public void Refresh()
    {
        if (parameters == null) return;

        var items = parameters.reward.rewardList;
        // Up to three items stay in one row. Beyond that the first row takes the larger half: 4
        // items split 2 and 2, 5 split 3 and 2, 7 split 4 and 3.
        var inFirstRow = items.Count <= MostInOneRow ? items.Count : (items.Count + 1) / 2;
        var secondRowDrop = inFirstRow < items.Count ? ItemSize.Y + heightSpace : 0;
        var size = ItemSize + new Vector2(margins.Horizontal + Pitch * (inFirstRow - 1), margins.Vertical + secondRowDrop);
        rect_spawn.Size = size;
        // The background is taller than the items' area by the tail's height, arrowOffset.Y.
        rect_bubbleBg.Size = size with { Y = size.Y + arrowOffset.Y };

        // The old views must go back first, or a second Refresh would lay the new ones over them.
        Release();
        var firstRowY = size.Y / 2 - margins.Top - ItemSize.Y / 2;
        AddRow(items[..inFirstRow], firstRowY);
        AddRow(items[inFirstRow..], firstRowY - secondRowDrop);
        PointAt(StaticTool.ScreenToCanvas(parameters.screenPos, StaticTool.GetUicCamera()), size);
    }

    public void Release()
    {
        foreach (var view in list_display) ObjPool.Instance.Push(view);
        foreach (var plus in list_plus) ObjPool.Instance.Push(plus);
        list_display.Clear();
        list_plus.Clear();
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.allowBecomeTopWindow = false;
    }

    protected override void OnInit()
    {
        base.OnInit();
        plusTemplate.SetActive(false);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // Showing the window without data of this type repeats the last package.
        parameters = showData?.data as FloatParameters ?? parameters;
        Refresh();
        aniCtrl?.Reset();
        aniCtrl?.Play(null);
    }

    protected override void OnUpdate()
    {
        if (Pointer.WentDown) Hide();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        aniCtrl?.Abort();
        Release();
    }

    void AddRow(List<BaseItem> items, float y)
    {
        // Centres the row between the side margins. With equal margins, a pitch of 100 and 3
        // items, the centres are -100, 0 and 100, and the plus signs stand at -50 and 50.
        var firstX = (margins.Left - margins.Right - Pitch * (items.Count - 1)) / 2;
        for (var i = 0; i < items.Count; i++)
        {
            var view = ObjPool.Instance.Pop<DisplayItem>(itemTemplate, rect_spawn);
            (view.myRect.LocalScale, view.myRect.AnchoredPosition) = (new(itemScale), new(firstX + i * Pitch, y));
            view.Refresh(items[i]);
            list_display.Add(view);
            if (i == 0) continue;

            var plus = ObjPool.Instance.GetAndSetParent(plusTemplate, rect_spawn);
            plus.Transform.AnchoredPosition = new(firstX + (i - 0.5f) * Pitch, y);
            list_plus.Add(plus);
        }
    }

    void PointAt(Vector2 point, Vector2 size)
    {
        // Also flips the vertical offset below, so the tip keeps its distance on the other side of
        // the point.
        var mirror = new Vector2(MirrorX ? -1 : 1, MirrorY ? -1 : 1);
        var tip = point + anchorOffset with { Y = anchorOffset.Y * mirror.Y };
        rect_bubbleAnchor.AnchoredPosition = tip;

        // Mirrored twice, the items read the right way round.
        rect_bubbleAnchor.LocalScale = rect_spawn.LocalScale = mirror.WithZ(1);

        // Near an edge of the screen the bubble slides along its tail, so that all of it is seen.
        var reach = MathF.Max((DataHelper.GetUICanvasSize().X - size.X) / 2 - ScreenMargin, 0);
        // The farthest that the bubble's centre may be from the middle of the canvas. On a canvas
        // 1080 wide, a bubble of 400 gets 310. A bubble too wide to fit gets 0 and is centred,
        // which also keeps the lower bound of Clamp from passing the upper.
        var centreX = Math.Clamp(tip.X - mirror.X * (size.X / 2 + arrowOffset.X), -reach, reach);
        // Back to the anchor's own space, where a mirrored X runs the other way. With the tip at
        // -300, a centre held at -310 gives -10 unmirrored and 10 mirrored.
        var x = (centreX - tip.X) * mirror.X;
        // Lifts the items clear of the tail; the background starts at the tip itself, and the two
        // end at the same height.
        rect_spawn.AnchoredPosition = new(x, size.Y / 2 + arrowOffset.Y);
        rect_bubbleBg.AnchoredPosition = new(x, rect_bubbleBg.Height / 2);
    }
}
