/*
 * Draws one item's icon and displayed count in a top bar, and bounces the icon when a flying piece
 * lands. TopItemCtrl takes it from the pool, calls Init with the item's id, then Refresh whenever
 * the count may have changed, and pushes it back before building a new set. Taps go back to the
 * bar, which decides what they open. While it is out of the pool it also hides its plus sign for
 * as long as a reward window is open.
 */
using Quillary.Framework.Effects;
using Quillary.Framework.Packages;
using Quillary.Framework.Sound;
using Quillary.Game.Haptics;

namespace Quillary.Game.Rewards.TopBar;

/// <summary>The counter of one currency. It shows the displayed count, never the real one.</summary>
public class CurrencyTopItem : TopMenuItem
{
    public const string HeartEffect = "FX_Icon_Heart";
    public const string CoinEffect = "FX_Icon_Coin";
    public const string StarEffect = "FX_Icon_Star";

    const float BounceScale = 1.2f;
    const float BounceSeconds = 0.5f;

    public Button btn_main = null!;
    public Label txt_count = null!;
    public Label txt_sub = null!;
    public Image img_icon = null!;
    public SceneObject? obj_plusSymbol;

    protected int id;

    TopItemCtrl? parent;
    Action<int, CurrencyTopItem>? act_btnClicked;
    Sprite? imgSprite;
    [Transient] Tween? tweener;
    /// <summary>
    /// True from OnPop to OnPush, so that OnEnable can tell a counter in use from one lying in the
    /// pool.
    /// </summary>
    [Transient] bool isOut;
    [Transient] bool isListening;

    public Sprite? ImgSprite
    {
        get => imgSprite;
        set
        {
            if (imgSprite != null) ResourceManager.Instance.Release_Asset(imgSprite);
            img_icon.Sprite = imgSprite = value;
        }
    }

    /// <summary>
    /// Reads the active flag and not the tint, so a plus made transparent by an open reward window
    /// still counts as shown.
    /// </summary>
    public bool ShowsPlus => obj_plusSymbol is { ActiveSelf: true };

    protected bool IsAtHome => parent?.Scene == TopItemCtrlScene.Menu;

    protected int DisplayedCount => ShowProxy.Instance.GetData(id);

    // A counter listens from the time it is taken from the pool until it goes back. One taken for a page that is never
    // shown starts listening only once it is, since a counter that was never on the screen hears of no destruction
    // either: its handlers would outlive it.
    public override void OnPop()
    {
        base.OnPop();
        isOut = true;
        if (SceneObject.ActiveInHierarchy) StartListening();
    }

    public override void OnPush()
    {
        base.OnPush();
        isOut = false;
        StopListening();
    }

    public override void Init(TopItemCtrl parent, int id, Action<int, CurrencyTopItem>? act)
    {
        (this.parent, this.id, act_btnClicked) = (parent, id, act);
        // A pooled counter can be initialised again; without this, one tap would also run the
        // handlers of its earlier use.
        btn_main.Clicked.RemoveAllListeners();
        btn_main.Pressed.RemoveAllListeners();

        var path = ItemData.Instance.GetConfig(id)?.Icon;
        if (ResourceManager.Instance.LoadSync<Sprite>(path) is not { } icon)
        {
            // Leaves the counter without handlers, so it takes no taps, and with its previous
            // count and icon.
            Log.Error($"Cant find Sprite named: {path}");
            return;
        }

        ImgSprite = icon;
        Refresh();
        btn_main.Clicked.AddListener(() => act_btnClicked?.Invoke(id, this));
        btn_main.Pressed.AddListener(() => parent?.OnBtnPressed(id, this));
    }

    public override void Refresh()
    {
        txt_count.SetCountText(DisplayedCount);
        txt_sub.SetPlainText("");
        PlushRefresh();
    }

    public virtual void PlushRefresh() => obj_plusSymbol?.SetActive(id == GameConst.ID_Gold && IsAtHome);

    public override void DoIconTick()
    {
        var icon = img_icon.Transform;
        // Pieces launched 0.05 s apart land well within the 0.5 s bounce, so each landing stops
        // the running one and starts again from 1.2.
        tweener?.Kill();
        icon.LocalScale = new(BounceScale);
        tweener = icon.ScaleTo(1, BounceSeconds).Eased(Ease.OutBounce);

        if (id == GameConst.ID_Heart) CEffectManager.Instance.PlayEffect(HeartEffect, icon);
        else if (id == GameConst.ID_Gold) Clink(CoinEffect, "coins_fly");
        else if (id == GameConst.ID_Score) Clink(StarEffect, "star_fly");
    }

    public override Transform GetIconRect() => img_icon.Transform;

    public override Vector3 GetWorldIconPosV3() => img_icon.Transform.Position;

    public override int GetID() => id;

    public override void SetAnchorPosX(float x) => myRect.SetAnchoredPositionX(x);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isOut) StartListening();
    }

    protected override void OnDestroy()
    {
        StopListening();
        ImgSprite = null;
    }

    void Clink(string effect, string sound)
    {
        CEffectManager.Instance.PlayEffect(effect, img_icon.Transform);
        SoundManager.Instance.PlaySound2D(sound);
        VibrateHelper.VibrateByType(VibrateTypes.MediumImpact);
    }

    void StartListening()
    {
        // OnPop and OnEnable can both get here for one use; the flag keeps each handler registered
        // once.
        if (isListening) return;

        isListening = true;
        GameEventManager.RegistEvent(GameEventType.UI_OnWindowOpen_Reward, OnRewardOpened);
        GameEventManager.RegistEvent(GameEventType.UI_OnWindowClose_Reward, OnRewardClosed);
    }

    void StopListening()
    {
        if (!isListening) return;

        isListening = false;
        GameEventManager.DeleteEvent(GameEventType.UI_OnWindowOpen_Reward, OnRewardOpened);
        GameEventManager.DeleteEvent(GameEventType.UI_OnWindowClose_Reward, OnRewardClosed);
    }

    void OnRewardOpened(object? args) => TintPlus(Color.Clear);

    void OnRewardClosed(object? args) => TintPlus(Color.White);

    /// <summary>
    /// Changes the colour only: PlushRefresh sets the active state on every refresh, also while a
    /// reward is open, and would undo a hiding done that way.
    /// </summary>
    void TintPlus(Color color) => obj_plusSymbol?.GetComponent<Graphic>()?.Color = color;
}
