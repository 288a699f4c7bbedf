using Quillary.Framework.Windows;

namespace Quillary.Game.Level.Windows;

/// <summary>Holds the level, and offers the sound, music and vibration switches and the way out.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelPauseWindow : LevelSettingsWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/LevelPauseWindow";

    [Transient] OpenData? _data;

    protected override bool NeedPauseWhenOpen => true;

    public static void ShowView(Action? onExit) => UIManager.Instance.ShowWindow<LevelPauseWindow>(new UIWindowContextData("", new OpenData(onExit)));

    public static void HideView() => UIManager.Instance.HideWindow<LevelPauseWindow>();

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _data = showData?.data as OpenData;
        if (_data == null) Engine.Platform.Log.Error("LevelPauseWindow 打开失败,数据错误");
    }

    protected override void OnQuitClick()
    {
        if (IsClosing) return;

        CloseUnlessLocked();
        _data?.OnExit?.Invoke();
    }

    /// <param name="OnExit">What the quit button does: it opens the exit window that suits the level.</param>
    public sealed record OpenData(Action? OnExit);
}
