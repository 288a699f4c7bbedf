/*
 * Runs a timeline once and reports its outcome to the callback given to Play: true when time is
 * up, false on an abort. Changes of the running flag are passed on to the enclosing window, which
 * OnCollecting subscribes.
 */
using Quillary.Framework.Windows;

namespace Quillary.Framework.Timelines;

/// <summary>A timeline that plays once. Inside a window it blocks input while it runs, and is aborted when the window closes.</summary>
public class CAnimationClip_Mono_Ctrl : Timeline, IWindowCloseListener
{
    /// <summary>Binds the timeline to the window around it.</summary>
    public bool AutoOpenTopMask = true;

    [Transient] public Action<bool>? OnRunningStateChanged;

    [Transient] Action<bool>? _act_finished;

    public override void Play(Action<bool>? result, bool reload = false)
    {
        if (!CanPlay(result, reload)) return;
        // Stored before the flag changes, because the setter notifies listeners at once and one of
        // them may abort.
        _act_finished = result;
        IsOnAnimation = true;
    }

    public override bool Abort()
    {
        if (!base.Abort()) return false;
        _act_finished?.Invoke(false);
        return true;
    }

    public override (float Begin, float End) GetTimeRange() => (0, _totalTime);

    protected override void OnCollecting()
    {
        if (!AutoOpenTopMask)
        {
            OnRunningStateChanged = null;
        }
        else if (GetComponentInParent<BaseWindowMask>() is { } window)
        {
            // Removing first keeps a single subscription when clips are collected again.
            OnRunningStateChanged -= window.SetOnAnimation;
            OnRunningStateChanged += window.SetOnAnimation;
            window.RegisterWindowCloseListener(this);
        }
        else
        {
            Engine.Platform.Log.Warning("（╯'-')╯⌒┻━┻ 没有找到BaseWindowMask");
        }
    }

    protected override void OnAnimationChanged()
    {
        base.OnAnimationChanged();
        if (AutoOpenTopMask) OnRunningStateChanged?.Invoke(IsOnAnimation);
    }

    protected override void OnTimeUp()
    {
        // Cleared before the callback, so that the callback finds the timeline stopped and may
        // play it again.
        IsOnAnimation = false;
        _act_finished?.Invoke(true);
    }
}
