/*
 * Shows a popup with a button for each booster and reports the picked booster's item id through
 * the Guide_Select_OuterItem_ event. ShowView opens it without data, OnInitEnd wires the buttons,
 * and OnBeforeShow decides which of them appear. A click runs Pick, which sends the event and then
 * hides the window. Wiring and showing both read the pairs in Offers, so a new booster has to be
 * added there.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Guides;

/// <summary>Introduces the boosters and tells the pre-level window which one the player picked. Only a pick closes it.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Guide_UseOuterItem : BaseAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Guide/Window_Guide_UseOuterItem";

    const float FadeSeconds = 0.3f;

    public Button btnHammer = null!;
    public Button btnClock = null!;
    public Button btnMultiPoints = null!;

    (Button Button, int ItemId)[] Offers =>
    [
        (btnHammer, TableConst.LevelSkillItemOuterHammer),
        (btnClock, TableConst.LevelSkillItemOuterClock),
        (btnMultiPoints, TableConst.LevelSkillItemOuterMultiPoints),
    ];

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_Guide_UseOuterItem>(new UIWindowContextData());

    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete) => UITweenHelper.CanvasAlphaOpen(root, onComplete, FadeSeconds);

    /// <summary>
    /// Completes at once, so the window fades in over FadeSeconds but leaves without a fade.
    /// </summary>
    public override void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => onComplete();

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup2;

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        foreach (var (button, itemId) in Offers) button.Clicked.AddListener(() => Pick(itemId));
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);

        // Locked boosters are left out, unless that would leave the player nothing to close the window with.
        var anyOpen = Offers.Any(offer => ItemData.Instance.IsUnlocked(offer.ItemId));
        foreach (var (button, itemId) in Offers)
        {
            // With only the clock unlocked, btnClock alone is shown; with nothing unlocked, all
            // three are.
            button.SceneObject.SetActive(!anyOpen || ItemData.Instance.IsUnlocked(itemId));
            // Inactive children are included because the line above may just have switched the
            // button off.
            button.GetComponentInChildren<Label>(includeInactive: true)?.Text = ItemData.Instance.ItemDesc(itemId);
        }
    }

    void Pick(int itemId)
    {
        // A tap on a locked window is dropped whole: no event, no hiding.
        if (IsLock) return;
        GameEventManager.SendEvent(GameEventType.Guide_Select_OuterItem_, itemId);
        Hide();
    }
}
