using Quillary.Game.Level.Windows;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Level.States;

/// <summary>
/// Builds and fills the board, all within its entry, and starts the level in the next frame: under the loading window,
/// so that no one frame both builds the board and draws it for the first time.
/// </summary>
public sealed class LevelStateLoadingRes : LevelStateNode
{
    public override void OnEnter()
    {
        base.OnEnter();
        var began = FrameTime.RealNow;
        StatisticsHelper.Send_Load_Level(Action_Load_Level.load_resource_start);
        if (BuildBoard() is { } failure)
        {
            LevelControl.Instance.AbandonLoad(failure);
            return;
        }

        var milliseconds = (int)((FrameTime.RealNow - began) * 1000);
        LogHelper.LogInfo($"InitAllRes over..., cost {milliseconds}");
        StatisticsHelper.Send_Load_Level(Action_Load_Level.load_resource_completed, milliseconds);
        Run(StartNextFrame);
    }

    async Task StartNextFrame()
    {
        await Wait.NextFrame();
        if (GameLevel.CurState == GameLevel.State.LoadingRes) GameLevel.ChangeState(GameLevel.IsInited ? GameLevel.State.Start : GameLevel.State.Init);
    }

    public override void OnExit()
    {
        base.OnExit();

        // A board that failed stays covered on the way home.
        if (GameLevel.CurState != GameLevel.State.End) EnterLevelLoadingWindow.HideView();
    }

    /// <summary>Answers what went wrong, or null.</summary>
    string? BuildBoard()
    {
        try
        {
            GameLevel.Entities.InitContainers();
            GameLevel.Entities.InitBarriers();
            return GameLevel.Entities.InitContainerItems() ? null : "its goods do not fit on its shelves";
        }
        catch (Exception exception)
        {
            return exception.ToString();
        }
    }
}
