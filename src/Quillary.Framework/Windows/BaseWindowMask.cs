namespace Quillary.Framework.Windows;

/// <summary>Counts a window's running animations, and holds one request of <see cref="Window_TopMask"/> while there are any.</summary>
public class BaseWindowMask : BaseWindowComponent
{
    List<IWindowCloseListener>? _windowCloseListener;
    int _clipReferenceCount;

    public bool IsOnAnimation { get; private set; }

    public bool HaveOpenTopMask { get; private set; }

    /// <summary>Calls must pair up: the count may go below zero, and the next "on" then only makes up for it.</summary>
    public void SetOnAnimation(bool isOn)
    {
        _clipReferenceCount += isOn ? 1 : -1;
        ChangeIsOnAnimation(_clipReferenceCount > 0);
    }

    public void RegisterWindowCloseListener(IWindowCloseListener timeline)
    {
        _windowCloseListener ??= [];
        if (!_windowCloseListener.Contains(timeline)) _windowCloseListener.Add(timeline);
    }

    public void RemoveWindowCloseListener(IWindowCloseListener timeline) => _windowCloseListener?.Remove(timeline);

    /// <summary>Aborts the registered timelines, which are free to unregister as they stop.</summary>
    public void OnGetWindowCloseMgr()
    {
        foreach (var timeline in _windowCloseListener?.ToArray() ?? [])
        {
            if (timeline is not (null or EngineObject { IsDestroyed: true })) timeline.Abort();
        }
    }

    protected virtual void WhileIsOnAnimationChanged()
    {
        if (HaveOpenTopMask == IsOnAnimation) return;
        HaveOpenTopMask = IsOnAnimation;
        if (IsOnAnimation) Window_TopMask.ShowView();
        else Window_TopMask.HideView();
    }

    /// <summary>Keeps a window that is hidden in mid-animation from leaving the screen blocked.</summary>
    private protected void AbortAnimations()
    {
        if (HaveOpenTopMask) ChangeIsOnAnimation(false);
        OnGetWindowCloseMgr();
    }

    void ChangeIsOnAnimation(bool isOn)
    {
        if (IsOnAnimation == isOn) return;
        IsOnAnimation = isOn;
        WhileIsOnAnimationChanged();
    }
}
