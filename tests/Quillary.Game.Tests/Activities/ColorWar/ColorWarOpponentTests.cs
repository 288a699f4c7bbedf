/*
 * Checks when the opponent throws, by timing its hits on the player. Each test starts with
 * BeforeDuel, sets the AI's table values with Tune and only then enters the level, because those
 * values decide which opponent is created and how it opens. Most of them start the PlayerHits log
 * before entering and measure the gaps between hits. A UseHardAIWinCount of 1 keeps the easy
 * opponent for a player without wins, and 0 brings the hard one. AIStableRandomVal is set to 0
 * where a steady pace is measured.
 */
using Quillary.Game.Activities.ColorWar.AI;
using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Tables;
using Quillary.Game.Timers;
using Quillary.Headless;
using static Quillary.Game.Tables.GlobalConfigKey;
using static Quillary.Tests.Activities.ColorWar.DuelPlay;

namespace Quillary.Tests.Activities.ColorWar;

public class ColorWarOpponentTests
{
    /// <summary>
    /// Tolerance in seconds for a measured gap, since hits are only seen at whole frames.
    /// </summary>
    const float Frame = 0.05f;

    /// <summary>
    /// Three throws 2 seconds apart give two gaps of 2. The idle delay of 5.7 is cut to whole
    /// seconds, so the fourth hit follows after about 5 and not 5.7. A fifth would come after the
    /// 15 seconds waited.
    /// </summary>
    [Fact]
    public void The_easy_opponent_opens_on_a_steady_pace_then_throws_every_whole_idle_delay()
    {
        using var game = BeforeDuel(Long);
        Tune((AIStableRandomVal, "0"), (EasyAIStableRemoveCount, "3"), (EasyAIStableRemoveInterval, "2"), (EasyAIReadCommandPlayerDelay, "5.7"), (UseHardAIWinCount, "1"));
        var hits = PlayerHits();
        Game.Level.LevelControl.Instance.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        game.WaitForLevel();
        Assert.IsType<AIColorWarNpcEasy>(Window.npc.AI);

        game.Wait(15);
        var gaps = hits.Gaps();
        Assert.Equal(4, hits.Count);
        Assert.All(gaps[..2], gap => Assert.InRange(gap, 2 - Frame, 2 + Frame));
        Assert.InRange(gaps[2], 5, 5.1 + 2 * Frame);
        Assert.Equal(AIColorWarNpcBase.State.StateReadPlayerCommand, Window.npc.AI!.CurState);
    }

    /// <summary>
    /// The two opening throws end in the chase state, and the gap between the second and third hit
    /// is then the slow 6 seconds.
    /// </summary>
    [Fact]
    public void The_hard_opponent_chases_slowly_while_it_leads_and_quickly_once_it_does_not()
    {
        using var game = BeforeDuel(Long);
        Tune((AIStableRandomVal, "0"), (HardAIStableRemoveCount, "2"), (HardAIStableRemoveInterval, "2"), (HardAIChaseCond, "1"),
            (HardAIChaseQuickSpeed, "3"), (HardAIChaseSlowSpeed, "6"), (UseHardAIWinCount, "0"));
        var hits = PlayerHits();
        Game.Level.LevelControl.Instance.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        game.WaitForLevel();
        Assert.IsType<AIColorWarNpcHard>(Window.npc.AI);

        game.WaitUntil(() => hits.Count == 2, limit: 10);
        Assert.Equal(AIColorWarNpcBase.State.StateChase, Window.npc.AI!.CurState);
        game.WaitUntil(() => hits.Count == 3, limit: 10);
        Assert.InRange(hits.Gaps()[1], 6 - Frame, 6 + Frame);

        // Each wait is chosen as a ball leaves, before it lands: a lead of 1, then 2, is not below 1, so the chase is slow.
        // Three hits of the player's own then bring the lead down to 0, and the wait after the next throw is the quick one.
        Window.npc.OnHit(3);
        game.WaitUntil(() => hits.Count == 5, limit: 15);
        // Index 3 is the gap between the fourth and fifth hit. The wait before the fourth was
        // already chosen as slow when the player's hits came, so the quick 3 seconds show only one
        // throw later.
        Assert.InRange(hits.Gaps()[3], 3 - Frame, 3 + Frame);
    }

    /// <summary>
    /// The idle delay of 60 seconds and the empty opening series rule out other throws, so those
    /// counted come from the last pace alone.
    /// </summary>
    [Fact]
    public void Once_the_player_is_low_the_opponent_throws_at_the_last_pace_and_each_landing_starts_a_new_series()
    {
        using var game = BeforeDuel(Long);
        Tune((AIStableRandomVal, "0"), (EasyAIStableRemoveCount, "0"), (EasyAIChangeStateCond, "22"), (EasyAILastStateSpeed, "2"),
            (EasyAIReadCommandPlayerDelay, "60"), (UseHardAIWinCount, "1"));
        var hits = PlayerHits();
        Game.Level.LevelControl.Instance.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        game.WaitForLevel();
        var npc = Window.npc;
        // Leaves the opponent 2 hit points, which sets the length of each series to two balls.
        npc.OnHit(npc.Hp - 2);

        // Two hits on the player bring it to the threshold. A series as long as the opponent's two hit points follows, and
        // the landing of its last ball is a change of hit points that starts the next one, a flight later.
        Window.PlayBallHitAnim(1);
        Window.PlayBallHitAnim(1);
        game.Wait(1);
        Assert.Equal(AIColorWarNpcBase.State.StateStableRemove, npc.AI!.CurState);
        game.Wait(6);

        // Two of the five hits are the test's own and three were thrown. The gaps from index 2 on
        // lie between throws: 2 seconds within a series, and up to one flight more where a landing
        // starts the next.
        Assert.Equal(5, hits.Count);
        Assert.All(hits.Gaps()[2..], gap => Assert.InRange(gap, 2 - Frame, 2 + LevelColorWarBulletBall.SecondsToPlayer + Frame));
        Assert.Equal(AIColorWarNpcBase.State.StateStableRemove, npc.AI.CurState);
    }

    /// <summary>
    /// The delay is cut to whole seconds and given in milliseconds: 1.9 becomes 1000 and 15.7
    /// becomes 15000. Below one second, and for infinity, it is 0, which means no timer. With no
    /// clear to answer either, the opponent throws nothing.
    /// </summary>
    [Fact]
    public void An_idle_delay_under_one_second_leaves_the_opponent_without_a_timer_that_would_restart_at_once()
    {
        Assert.Equal([0, 0, 0, 1000, 15000, 15000], new[] { 0.5f, 0, float.PositiveInfinity, 1.9f, 15, 15.7f }.Select(AIColorWarNpcStateReadPlayerCommand.EmptyDelayMilliseconds));

        using var game = BeforeDuel(Long);
        Tune((EasyAIStableRemoveCount, "0"), (EasyAIReadCommandPlayerDelay, "0.5"), (UseHardAIWinCount, "1"));
        var hits = PlayerHits();
        Game.Level.LevelControl.Instance.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        game.WaitForLevel();
        var timers = LightTimerMgr.Instance.Count;

        game.Wait(5);
        Assert.Equal(AIColorWarNpcBase.State.StateReadPlayerCommand, Window.npc.AI!.CurState);
        Assert.False(Window.npc.AI.StateReadPlayerCommand.HasEmptyDelayTimer);
        Assert.Empty(hits);
        Assert.True(LightTimerMgr.Instance.Count <= timers);
    }

    /// <summary>
    /// The answer to a clear is set to come after exactly 3 seconds. The duel is lost right after
    /// the move, so the 4 seconds waited pass the moment when the queued ball would have left, and
    /// the player must still have full hit points.
    /// </summary>
    [Fact]
    public void No_ball_comes_from_the_opponent_once_the_duel_is_lost_not_even_an_answer_still_queued()
    {
        using var game = BeforeDuel(TwoClears);
        Tune((EasyAIStableRemoveCount, "0"), (EasyAIReadCommandIntervalMin, "3"), (EasyAIReadCommandIntervalMax, "3"), (UseHardAIWinCount, "1"));
        Game.Level.LevelControl.Instance.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        game.WaitForLevel();

        game.Move(from: (1, 0), to: (0, 2));
        game.Level.OnFail(Game.Level.GameLevel.GameFailReason.OutOfTime);
        game.Wait(4);

        Assert.True(Window.npc.AI!.IsPaused);
        Assert.Equal(AIColorWarNpcBase.State.StateIdle, Window.npc.AI.CurState);
        Assert.Equal(Window.player.MaxHp, Window.player.Hp);
    }
}
