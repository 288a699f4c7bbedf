/*
 * Starts the map's loading on entry and polls until it ends, then moves on to LoadingRes or
 * abandons the load with the failure's message. The board is framed on exit.
 */
using Quillary.Framework.Windows;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Level.States;

/// <summary>Waits for the scene, the layout and the templates.</summary>
public sealed class LevelStatePrepareRes : LevelStateNode
{
    public override void OnEnter()
    {
        base.OnEnter();
        Run(Load);
    }

    public override void OnExit()
    {
        base.OnExit();
        UIManager.Existing?.UICamera.ClearDepthOnly();
        GameLevel.Map.FrameBoard();
    }

    async Task Load()
    {
        LogHelper.LogInfo("Enter LoadRes State, Start to LoadRes...");
        StatisticsHelper.Send_Load_Level(Action_Load_Level.load_prepare_start);
        var began = FrameTime.RealNow;
        GameLevel.Map.LoadRes();
        await YieldWaitUntil(GameLevel.Map, map => !map.IsLoadingRes);
        // The wait ends when loading stops, whether it worked or not, so the failure must be
        // checked before the state changes.
        if (GameLevel.Map.LoadFailure is { } failure)
        {
            LevelControl.Instance.AbandonLoad(failure.Message);
            return;
        }

        // The clock counts in seconds: a difference of 1.25 is reported as 1250.
        var milliseconds = (int)((FrameTime.RealNow - began) * 1000);
        LogHelper.LogInfo($"LoadAllRes over..., cost {milliseconds}");
        StatisticsHelper.Send_Load_Level(Action_Load_Level.load_prepare_success, milliseconds);
        GameLevel.ChangeState(GameLevel.State.LoadingRes);
    }
}
