using Quillary.Framework.Widgets.Fades;
using Quillary.Framework.Windows;

namespace Quillary.Game.Activities;

/// <summary>
/// A full-screen page of rules whose panels, the children of <see cref="animContent"/>, come in one after another once
/// the page has faded in: each fades from clear to whole over 1.1 s and swells from 0.95 to 1.03 and back to 1 over
/// 0.8 s, the next starting 0.1 s and 0.13 s (in turn) after the one before. A tap while they come shows them all at
/// once; a tap after that, the close button or the back key closes the page, unless it is locked.
/// </summary>
/// <remarks>
/// A page binds its own buttons to <see cref="OnTap"/> and <see cref="OnClose"/> and says how it hides. Before it shows,
/// <see cref="ShowRoot"/> is hidden, so that nothing stands on the page while it fades in; before it hides, the panels
/// are settled.
/// </remarks>
public abstract class GuideWindow : BaseWindow, IWindowAnimation
{
    protected const float OpenSeconds = 0.3f, CloseSeconds = 0.15f;

    const float FadeSeconds = 1.1f, SwellSeconds = 0.4f, ParticleFadeSeconds = 0.6f;
    const float EvenStep = 0.1f, OddStep = 0.13f, SettleAfterSeconds = 0.5f;

    /// <summary>When the panels' entrance counts as over, so that they stand settled and the next tap closes.</summary>
    protected enum Settling
    {
        /// <summary>Half a second after the start that would follow the last panel's.</summary>
        AfterNextStart,

        /// <summary>Half a second after the last panel has begun.</summary>
        AfterLastStart,

        /// <summary>When every panel has ended its own entrance.</summary>
        WhenAllEnd,
    }

    public Transform rtTitle = null!;

    /// <summary>Its children are the panels.</summary>
    public Transform animContent = null!;

    [Transient] Sequence? _showAnimSequence;

    public bool IsAnimating => _showAnimSequence is { IsActive: true, IsComplete: false };

    /// <summary>What stays hidden until the page has faded in.</summary>
    protected virtual Transform ShowRoot => animContent;

    protected virtual Settling Settle => Settling.AfterNextStart;

    /// <summary>Whether each panel stays out of the picture, not only clear, until its turn.</summary>
    protected virtual bool PanelsWaitHidden => false;

    /// <summary>The page fills the screen and leaves a tip no room beside it.</summary>
    public override Rect? PanelRectIn(Transform space) => RestingRectIn(space, Transform);

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => UITweenHelper.CanvasAlphaOpen(Transform, onComplete, OpenSeconds);

    public virtual void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => UITweenHelper.CanvasAlphaClose(Transform, onComplete, CloseSeconds);

    public override void OnAndroidBackDown() => OnClose();

    /// <summary>Keeps the title clear of the system's bar.</summary>
    public void Adapt() => rtTitle.AnchoredPosition -= new Vector2(0, DataHelper.GetSafeAreaHeight_Top());

    /// <summary>Brings the panels in one after another, from the first.</summary>
    public void PlayShowAnim()
    {
        ShowRoot.SceneObject.SetActive(true);
        SettlePanels();
        var sequence = NewShowSequence();
        var start = 0f;
        for (var index = 0; index < animContent.ChildCount; index++)
        {
            var panel = animContent.GetChild(index);
            var group = panel.SceneObject.GetOrAddComponent<CanvasGroup>();
            group.Alpha = 0;
            sequence.At(start, group.FadeTo(1, FadeSeconds));
            if (panel.SceneObject.GetComponent<ParticleAlphaController>() is { } particles)
            {
                particles.Alpha = 0;
                sequence.At(start, ParticleAlphaController.DOFade(particles, 1, ParticleFadeSeconds));
            }

            panel.LocalScale = new Vector3(0.95f);
            sequence.At(start, panel.ScaleTo(1.03f, SwellSeconds));
            sequence.At(start + SwellSeconds, panel.ScaleTo(1, SwellSeconds));
            if (PanelsWaitHidden)
            {
                panel.SceneObject.SetActive(false);
                sequence.At(start, () => panel.SceneObject.SetActive(true));
            }

            if (Settle != Settling.AfterLastStart || index < animContent.ChildCount - 1) start += index % 2 == 0 ? EvenStep : OddStep;
        }

        // Settling kills the time line, so that no fade still running writes over the panels it has stood whole.
        if (Settle == Settling.WhenAllEnd) sequence.Then(SettlePanels);
        else sequence.At(start + SettleAfterSeconds, SettlePanels);
        _showAnimSequence = sequence;
    }

    /// <summary>Shows every panel whole at once; answers whether they were still coming.</summary>
    public bool FinishShowAnim()
    {
        if (!IsAnimating) return false;
        SettlePanels();
        return true;
    }

    /// <summary>Stops the panels' entrance, if one runs, and stands every panel whole.</summary>
    protected void SettlePanels()
    {
        var running = _showAnimSequence;
        _showAnimSequence = null;
        running?.Kill();
        for (var index = 0; index < animContent.ChildCount; index++)
        {
            var panel = animContent.GetChild(index);
            panel.SceneObject.SetActive(true);
            panel.LocalScale = Vector3.One;
            panel.SceneObject.GetOrAddComponent<CanvasGroup>().Alpha = 1;
            if (panel.SceneObject.GetComponent<ParticleAlphaController>() is { } particles) particles.Alpha = 1;
        }
    }

    /// <summary>The time line of the panels' entrance, which dies with the page.</summary>
    protected virtual Sequence NewShowSequence() => new Sequence().OwnedBy(this);

    /// <summary>Hides the page the way it hides.</summary>
    protected abstract void HidePage();

    /// <summary>A tap on the page: shows the panels whole while they come, and closes the page after.</summary>
    protected void OnTap()
    {
        if (IsLock) return;
        if (!FinishShowAnim()) HidePage();
    }

    protected void OnClose()
    {
        if (!IsLock) HidePage();
    }

    protected override void OnInit()
    {
        base.OnInit();
        Adapt();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        ShowRoot.SceneObject.SetActive(false);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        PlayShowAnim();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        SettlePanels();
    }
}
