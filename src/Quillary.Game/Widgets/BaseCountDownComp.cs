using Quillary.Framework.Windows;

namespace Quillary.Game.Widgets;

/// <summary>A label that counts down to an end time, as "2h15m" or "3d4h".</summary>
public class BaseCountDownComp : BaseUIComponent
{
    public Label countDownTxt = null!;

    protected CountDownAgent countDownAgent = null!;

    public void SetEndTime(DateTime endTime)
    {
        Init();
        countDownAgent.SetEndTime(endTime);
    }

    public virtual string GetTimeShowStr(TimeSpan span) => StaticTool.GetTimeShowStr(span);

    protected override void OnInit()
    {
        base.OnInit();
        countDownAgent = countDownTxt.GetOrAddComponent<CountDownAgent>();
        countDownAgent.m_actionPreSecond = span => countDownTxt.Text = GetTimeShowStr(span);
    }
}
