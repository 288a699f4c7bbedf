using Quillary.Game.Widgets;

namespace Quillary.Game.Home.Icons;

/// <summary>
/// An entry icon whose caption counts down to its feature's end while the icon shows. A hidden icon, or one whose
/// feature names no end, counts to the earliest date, which shows no time at all.
/// </summary>
public abstract class CountDownAlertWindow : BaseAlertWindow
{
    public Label text = null!;

    CountDownAgent countDownAgent = null!;
    bool refreshingAtEnd;

    /// <summary>The feature's end, in Unix seconds; null while it has none.</summary>
    protected abstract long? GetEndTick();

    public override void OnInit()
    {
        base.OnInit();
        countDownAgent = text.GetOrAddComponent<CountDownAgent>();
        countDownAgent.m_actionPreSecond = remaining =>
        {
            text.Text = StaticTool.GetTimeShowStr(remaining);

            // A feature whose time is over leaves the page. Its manager may close it only at its own next tick, so
            // the refresh can find the feature still open and start the same ended count-down again: that refresh
            // must not run into another one.
            if (remaining > TimeSpan.Zero || !SceneObject.ActiveSelf || refreshingAtEnd) return;
            refreshingAtEnd = true;
            try
            {
                Refresh(null);
            }
            finally
            {
                refreshingAtEnd = false;
            }
        };
    }

    protected override void OnRefresh(object? args, RefreshReason reason)
    {
        base.OnRefresh(args, reason);
        var end = CheckCanShow() ? GetEndTick() : null;
        countDownAgent.SetEndTime(end is { } tick ? StaticTools_parse.TimeTickToDt_Local(tick) : DateTime.MinValue);
    }
}
