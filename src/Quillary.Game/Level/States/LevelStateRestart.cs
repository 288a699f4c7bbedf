using Quillary.Game.Level.Windows;

namespace Quillary.Game.Level.States;

/// <summary>Covers the screen and empties the board, to have it built again.</summary>
public sealed class LevelStateRestart : LevelStateNode
{
    public override void OnEnter()
    {
        base.OnEnter();
        Run(Rebuild);
    }

    async Task Rebuild()
    {
        if (!GameLevel.IsTesting)
        {
            EnterLevelLoadingWindow.ShowView();
            await Yield(LevelControl.CurtainSeconds);
        }

        GameLevel.ClearRes();
        GameLevel.ChangeState(GameLevel.State.LoadingRes);
    }
}
