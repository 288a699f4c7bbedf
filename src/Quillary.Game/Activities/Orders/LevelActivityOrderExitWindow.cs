using Quillary.Framework.Windows;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using static Quillary.Game.Level.Windows.LevelLoseItems;

namespace Quillary.Game.Activities.Orders;

/// <summary>Asks whether the player really wants to leave the order level: the orders filled so far and the stars are lost, no heart.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelActivityOrderExitWindow : LevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activities/Orders/LevelActivityOrderExitWindow";

    public Button closeBtn = null!;
    public Button btnQuit = null!;
    public LevelLoseItems loseItems = null!;
    public Label t2dOrder = null!;

    public GameLevelActivityOrder? ActivityLevel => Level as GameLevelActivityOrder;

    protected override bool NeedPauseWhenOpen => true;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelActivityOrderExitWindow>();

    public static void HideView() => UIManager.Instance.HideWindow<LevelActivityOrderExitWindow>();

    public override void OnAndroidBackDown() => CloseUnlessLocked();

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.bgMaskMode = UIWindowBgMaskMode.Black;
    }

    protected override void OnClickBgMask() => CloseUnlessLocked();

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        closeBtn.Clicked.AddListener(CloseUnlessLocked);
        btnQuit.Clicked.AddListener(OnQuitClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        loseItems.Show(LoseItemType.Points);
        t2dOrder.Text = $"{ActivityLevel?.CompleteOrderNum ?? 0}/{ActivityLevel?.MaxOrderNum ?? 0}";
    }

    /// <summary>Once the window is on its way out a second click would leave the level twice.</summary>
    void OnQuitClick()
    {
        if (IsLock || IsClosing) return;

        Hide();
        Level?.OnFail(GameLevel.GameFailReason.MidWay);
        LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Midway);
    }
}
