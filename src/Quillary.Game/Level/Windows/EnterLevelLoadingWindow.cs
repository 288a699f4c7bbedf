using Quillary.Framework.Widgets.Patterns;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Level.Widgets;

namespace Quillary.Game.Level.Windows;

/// <summary>The shutter that covers the screen while a level is built, rebuilt or left. It stays a moment even when asked to go at once.</summary>
[UIPkgPath(TemplatePath)]
public sealed class EnterLevelLoadingWindow : BaseWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/EnterLevelLoadingWindow";
    public const string EnterState = "In";
    public const string ExitState = "Out";

    /// <summary>How long before its entry ends the shutter covers the screen.</summary>
    const float CoveredSeconds = 0.4f;
    const float LeastStaySeconds = 0.5f;

    public CanvasGroup content = null!;
    public Animator animator = null!;

    /// <summary>Veils the screen until the shutter is down.</summary>
    public Image screenPicture = null!;
    public Image background = null!;
    /// <summary>The goods strewn over the shutter's ground.</summary>
    public IconPattern icons = null!;

    /// <summary>One child for each difficulty.</summary>
    public Transform circles = null!;
    public Transform logos = null!;

    readonly TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();
    bool _canCloseWindow = true;
    bool _isClosing;
    bool _covers;

    public static bool NeedCloseWindow { get; private set; }

    /// <summary>Whether the curtain is closed over the whole screen: from the end of its closing to the start of its opening.</summary>
    public static bool CoversScreen => UIManager.Existing?.GetWindow<EnterLevelLoadingWindow>() is { IsShown: true, _covers: true, _isClosing: false };

    public static void ShowView()
    {
        // A shutter that is on its way up, or about to be, is needed again.
        NeedCloseWindow = false;
        if (UIManager.Instance.GetWindow<EnterLevelLoadingWindow>() is { _isClosing: true } leaving) leaving.Hide(animate: false);
        UIManager.Instance.ShowWindow<EnterLevelLoadingWindow>();
    }

    /// <summary>The shutter is on its way up.</summary>
    public static bool IsLifting => UIManager.Existing?.GetWindow<EnterLevelLoadingWindow>() is { _isClosing: true };

    public static void HideView()
    {
        if (UIManager.Instance.GetWindow<EnterLevelLoadingWindow>() is { IsShown: true, _isClosing: false }) NeedCloseWindow = true;
    }

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        _canCloseWindow = false;
        var seconds = Play(EnterState);
        _sequenceMap.AddSequence().Unscaled()
            .At(seconds - CoveredSeconds, () => screenPicture.SceneObject.SetActive(false))
            .At(seconds, () =>
            {
                _covers = true;
                onComplete();
            })
            .At(seconds + LeastStaySeconds, () => _canCloseWindow = true);
    }

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => _sequenceMap.AddSequence().Unscaled().At(Play(ExitState), onComplete);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
        property.scene = UIWindowScene.None;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        content.BlocksInput = true;
        screenPicture.SceneObject.SetActive(true);
        logos.ShowOnlyChild(Rng.Cosmetic.Next(logos.Children.Length));
        if (UserData.Instance.GetCurLevelDifficultyConfig() is { } difficulty) Dress(difficulty);
    }

    protected override void OnUpdate()
    {
        if (!NeedCloseWindow || !_canCloseWindow) return;

        NeedCloseWindow = false;
        Hide();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        _isClosing = true;
        _covers = false;
        content.BlocksInput = false;
        screenPicture.SceneObject.SetActive(false);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        _isClosing = _covers = false;
        _sequenceMap.Clear();
    }

    void Dress(TbLevelDifficultyData difficulty)
    {
        if (Color.TryParse(difficulty.LoadingBgColor, out var ground)) background.Color = ground;
        if (Color.TryParse(difficulty.LoadingIconsColor, out var tint)) icons.Color = tint.WithAlpha(difficulty.LoadingIconsAlpha);

        circles.ShowDifficulty(difficulty);
    }

    float Play(string state)
    {
        animator.Play(state);
        return StaticTool.GetAnimationTime(animator, state);
    }

    public sealed class OpenData
    {
        public int ConfigId;
    }
}
