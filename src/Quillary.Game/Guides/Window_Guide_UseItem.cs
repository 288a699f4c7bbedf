using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Guides;

/// <summary>Explains a tool and waits for a tap on its button. The tap goes to the caller instead of the button.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Guide_UseItem : ButtonGuidePanel
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Guide/Window_Guide_UseItem";

    /// <summary>The box with the explanation and the tool's picture.</summary>
    public Transform rect_content = null!;

    public Label description = null!;
    public Image toolIcon = null!;

    string findObjName = "";
    Action? onSuccess;
    CanvasGroup? _inputBlock;

    protected override string TargetPath => findObjName;

    public static void ShowView(int itemId, SceneObject itemObj, Action? callback) =>
        UIManager.Instance.ShowWindow<Window_Guide_UseItem>(new UIWindowContextData("", new GuideUseItemViewData(itemId, itemObj, callback)));

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.scene = UIWindowScene.Game;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        guideSuccessAct = _ => onSuccess?.Invoke();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        if (showData?.data is not GuideUseItemViewData(var itemId, var button, var callback)) return;
        findObjName = $"{button.Transform.Parent?.Name}/{button.Name}";
        onSuccess = callback;
        base.OnBeforeShow(showData);

        // Above the mask the button would take the tap as well, and be clicked twice.
        Lift(button);
        _inputBlock = button.AddComponent(new CanvasGroup { BlocksInput = false });

        rect_content.SetParent(Transform, keepWorldPlacement: true);
        rect_content.AnchoredPosition = rect_content.AnchoredPosition with { X = 0 };
        Explain(itemId);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        if (_inputBlock.IsAlive()) _inputBlock.DestroyNow();
    }

    void Explain(int itemId)
    {
        // The hand is mirrored for the tools on the right, so that it stays on the screen.
        var (textKey, handScale) = itemId switch
        {
            TableConst.LevelSkillItemInnerHammer => ("item_guide_4", 1),
            TableConst.LevelSkillItemInnerWand => ("item_guide_5", 1),
            TableConst.LevelSkillItemInnerClock => ("item_guide_6", -1),
            TableConst.LevelSkillItemInnerRefresh => ("item_guide_7", -1),
            _ => (null, 1),
        };
        rect_hand.LocalScale = new(handScale, 1, 1);
        if (textKey is not null) description.SetLocalizationText(textKey);
        if (ItemData.Instance.GetConfig(itemId) is { } item) toolIcon.GetOrAddComponent<ImageLoadSpriteComp>().LoadImage(item.IconBig);
    }
}
