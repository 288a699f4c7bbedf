/*
 * Checks what pauses a level and what lets it go on, by opening windows over it and pressing the
 * back key. Each test runs its own game and reads the level's state after the windows or the tool
 * have had time to act.
 */
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Game.Tables;
using Quillary.Headless;

namespace Quillary.Tests.Level.Hud;

public sealed class PauseButtonTests
{
    [Fact]
    public void The_level_goes_on_only_when_the_last_window_over_it_has_closed()
    {
        using var game = Player.InLevel(20);
        game.Click("Pause");
        var pause = game.WaitFor<LevelPauseWindow>();
        Assert.False(game.Level.LevelSDK.IsBannerShow);
        GetItemWindow.ShowView(TableConst.LevelSkillItemInnerHammer, null, _ => { });
        game.Wait(1);

        game.WaitFor<GetItemWindow>().Hide();
        game.Wait(1);
        // The upper window is gone but the pause window still stands, so the level must stay
        // paused.
        Assert.Equal(GameLevel.State.Pause, game.Level.CurState);
        pause.Hide();
        // No frame is stepped after Hide, so state and banner must be back as soon as it returns.
        Assert.Equal((GameLevel.State.Idle, true), (game.Level.CurState, game.Level.LevelSDK.IsBannerShow));
    }

    [Fact]
    public void The_back_key_pauses_but_not_while_a_tool_is_at_work()
    {
        using var game = Player.InLevel(4);
        game.Click("ToolHammer");
        game.WaitUntil(() => game.Level.CurState == GameLevel.State.UseSkill);
        game.PressBack();
        game.Wait(0.2);
        Assert.Equal(GameLevel.State.UseSkill, game.Level.CurState);

        game.WaitForLevel();
        game.PressBack();
        game.Wait(0.2);
        Assert.Equal(GameLevel.State.Pause, game.Level.CurState);
    }
}
