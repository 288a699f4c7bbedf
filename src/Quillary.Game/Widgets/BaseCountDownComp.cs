using Quillary.Framework.Windows;

namespace Quillary.Game.Widgets;

/// <summary>A label that counts down to an end time, as "2h15m" or "3d4h".</summary>
public class BaseCountDownComp : BaseUIComponent
{
    public Label countDownTxt = null!;

    protected CountDownAgent countDownAgent = null!;

    /// <param name="clock">The local time to count from; the game's clock when none is given.</param>
    public void SetEndTime(DateTime endTime, Func<DateTime>? clock = null)
    {
        Init();
        countDownAgent.SetEndTime(endTime, clock);
    }

    public virtual string GetTimeShowStr(TimeSpan span) => StaticTool.GetTimeShowStr(span);

    protected override void OnInit()
    {
        base.OnInit();
        countDownAgent = countDownTxt.GetOrAddComponent<CountDownAgent>();
        countDownAgent.m_actionPreSecond = span => countDownTxt.Text = GetTimeShowStr(span);
    }
}
