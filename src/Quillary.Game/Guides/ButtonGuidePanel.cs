using Quillary.Framework.Skeletons;
using Quillary.Framework.Widgets.Guides;
using Quillary.Framework.Windows;

namespace Quillary.Game.Guides;

/// <summary>A guide of one step: everything is dimmed but one button of another window, which a hand keeps tapping.</summary>
public abstract class ButtonGuidePanel : BasicGuidePanel
{
    /// <summary>Is moved onto the button.</summary>
    public Transform rect_target = null!;

    public Transform rect_hand = null!;
    public CSkeletonPlayer skeletonPlayer = null!;

    /// <summary>Shown anew at each tap of the hand.</summary>
    public SceneObject obj_effect = null!;

    /// <summary>The rim of the hole in the mask.</summary>
    public Texture? tex;

    protected SceneObject? obj_btn_cache;

    protected abstract string TargetPath { get; }

    protected override void SetStages() => AddStep(tex, TargetPath);

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        guideBeginAct = _ => rect_target.AnchoredPosition = GetBounds().Center;
        skeletonPlayer.AddEventListener("fx", () =>
        {
            obj_effect.SetActive(false);
            obj_effect.SetActive(true);
        });
    }

    /// <summary>Draws the button above the mask until the guide has gone.</summary>
    protected void Lift(SceneObject button)
    {
        obj_btn_cache = button;
        button.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = PanelCanvas!.SortingOrder + 1 });
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        if (obj_btn_cache.IsAlive()) obj_btn_cache.GetComponent<Canvas>()?.DestroyNow();
        obj_btn_cache = null;
    }
}
