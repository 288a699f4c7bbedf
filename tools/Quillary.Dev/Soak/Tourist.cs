using Quillary.Game.Level;
using Quillary.Game.Player;
using Quillary.Headless;

namespace Quillary.Dev.Soak;

/// <summary>Plays level after level in good faith: from home, through whatever windows come, and back home.</summary>
sealed class Tourist(Player player, Random random)
{
    const int MostAttempts = 20;
    const int MostWindows = 100;

    /// <summary>Nobody is watching, and the board's rules do not depend on the frame rate.</summary>
    const float FrameLength = 0.1f;

    public static int LevelsWon => UserData.Instance.GetCurTotalLevelNum();

    public void WinLevel()
    {
        player.Host.FrameLength = FrameLength;
        var before = LevelsWon;
        for (var attempt = 0; LevelsWon == before; attempt++)
        {
            if (attempt == MostAttempts) throw new InvalidOperationException($"Level {before + 1} was not won in {MostAttempts} attempts.");

            // Time for a heart to come back.
            if (attempt > 0) player.Suspend(TimeSpan.FromHours(1));
            ReachBoard();
            Watch.Draw();
            while (new Bot(player).Play(stopWhen: () => !Hands.CanTouchBoard) == Bot.Outcome.Interrupted && IsUndecided) ReachBoard();
            player.Wait(2);
            GoHome();
        }
    }

    public void GoHome()
    {
        if (!WayHome.Take(player, random)) throw new InvalidOperationException($"Home cannot be reached. {WayHome.Obstacles()}");
    }

    static bool IsUndecided => LevelControl.Instance.Level is { CurState: not (GameLevel.State.Success or GameLevel.State.Fail or GameLevel.State.End) } level
        && !level.CanGameWin() && level.CanGameFail() is not (GameLevel.GameFailReason.OutOfTime or GameLevel.GameFailReason.OutOfSpace);

    void ReachBoard()
    {
        for (var tries = 0; !Hands.CanTouchBoard; tries++)
        {
            if (tries == MostWindows) throw new InvalidOperationException($"The board of level {LevelsWon + 1} cannot be reached.");
            if (LevelControl.Instance.IsRunning && tries > 0 && LevelControl.Instance.Level?.CurState is GameLevel.State.Success or GameLevel.State.Fail) return;

            // A purchase that goes through on the way, as a pending one does, shows its reward first.
            var way = Hands.AnyControl(random, "play") ?? Hands.AnyControl(random, "Play") ?? Hands.AnyControl(random, "reward_collect") ?? Hands.AnyControl(random, "Close");
            if (way != null) player.Host.Click(way);
            else if (tries % 6 == 5) player.Click(Hands.PromisingPoint(random));
            player.Wait(0.7);
        }
    }
}
