/*
 * Plays the level's skills in a headless game and checks the board, the clock, the points and the
 * effect objects afterwards. Most tests deal a level with Player.InLevel, use a skill through the
 * steps of SkillPlay and read the result from game.Level. Tests that look into the middle of a
 * skill call StartSkill and wait a set time instead of calling UseSkill, which returns only at the
 * end. The booster test starts from Player.Before, since its skills must be listed before the
 * level is entered.
 */
using Quillary.Game.Level;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Skills;
using Quillary.Game.Level.Widgets;
using Quillary.Game.Tables;
using Quillary.Headless;
using static Quillary.Tests.Level.Skills.SkillPlay;

namespace Quillary.Tests.Level.Skills;

public sealed class SkillTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_skill_ends_in_idle_with_a_sound_board_also_when_its_object_is_reused(int seed)
    {
        var shelves = TestLevel.Grid([.. Enumerable.Repeat(new TestLevel.Shelf(), 10), new(TestLevel.Shelf.Single), new(TestLevel.Shelf.FixedHealth, 4)]);
        using var game = Player.InLevel(new TestLevel { Shelves = shelves, Triples = 110, FakeNum = 2, Barriers = [9] }, new() { Seed = seed });
        int[] skills = [.. TableHelper.Configs.TbSkill.DataList.Select(skill => skill.Id)];
        new Random(seed).Shuffle(skills);

        // The same shuffled order runs twice in one level, so in the second round each skill meets
        // what its first use left behind.
        foreach (var skill in skills.Concat(skills))
        {
            game.UseSkill(skill);
            Assert.Equal(GameLevel.State.Idle, game.Level.CurState);
            // Freeze alone may still have an effect at work once the level is idle again; an empty
            // list passes too.
            Assert.All(game.Level.StateUseSkill.SkillItems, effect => Assert.Equal(Freeze, effect.ID));
            game.AssertBoardIsSound();
        }
    }

    [Theory]
    [InlineData(BigHammer, 0.6)]
    [InlineData(Wand, 1.8)]
    [InlineData(Shuffle, 0.4)]
    [InlineData(Freeze, 4)]
    [InlineData(Peter, 2.4)]
    [InlineData(Bob, 3)]
    public void A_restart_in_the_middle_of_a_skill_leaves_nothing_behind(int skill, double seconds)
    {
        using var game = Player.InLevel(new TestLevel());
        game.StartSkill(skill);
        game.Wait(seconds);
        game.Level.IsTesting = true;
        // The skill is cut off here, and the 4 seconds after loading give any leftover of it time
        // to touch the new board before the checks.
        game.Level.Restart();
        game.WaitForLevel();
        game.Wait(4);

        Assert.Empty(World.FindAll<LevelSkillItemBase>());
        // The default level deals 72 goods, so a lower count means that the old skill removed some
        // from the new deal.
        Assert.Equal(72, game.Board.Items.Count);
        game.AssertBoardIsSound();
    }

    [Fact]
    public void A_shipped_level_can_be_won_after_a_click_on_each_tool()
    {
        using var game = Player.InLevel(12);
        foreach (var tool in World.FindAll<UILevelInnerSkillItem>().ToList())
        {
            game.Click(tool.btnClick);
            game.WaitForSkill();
            Assert.Equal(1, game.Level.LevelInfo.GetUseItemCount(tool.ItemId));
            game.AssertBoardIsSound();
        }

        Assert.Equal(4, game.Level.LevelInfo.UseItemCountMap.Count);
        game.WinLevel();
    }

    [Fact]
    public void Boosters_run_together_and_the_clock_waits_for_the_first_move()
    {
        using var game = Player.Before(new TestLevel());
        // The list has to be filled before EnterLevel, because the level takes its boosters from
        // it on the way in and leaves it empty.
        LevelSkill.SetOuterSkillList(((int[])[BigHammer, AddTime, DoublePoints]).Select(id => new LevelSkill.OuterSKillItemData { SkillId = id }));
        LevelControl.Instance.EnterLevel(TestLevel.Id, needLoadingWindow: false);
        game.WaitForLevel();

        // The big hammer clears three triples, which score as the first three combos: 72 - 9 = 63
        // goods remain, the clock shows 300 + 60 = 360, and the points count double.
        var combos = TableHelper.Configs.TbHitCombo.DataList.Take(3).Sum(combo => combo.Points);
        Assert.Equal(GameLevel.State.WaitToPlayerOperate, game.Level.CurState);
        Assert.Equal((63, 360f, 2 * combos), (game.Board.Items.Count, game.Level.LevelInfo.RemainingTime, game.Level.LevelInfo.Points));
        Assert.Empty(LevelSkill.OuterSkillItemList);
    }

    [Fact]
    public void Seconds_are_added_as_the_clock_arrives_and_once_for_each_use()
    {
        using var game = Player.InLevel(new TestLevel());
        game.StartSkill(AddTime);
        game.Wait(1.2);
        // After 1.2 seconds the clock is still on its way, so nothing has been added yet. Two
        // finished uses then give 300 + 2 * 60 = 420.
        Assert.Equal(300, game.Level.LevelInfo.RemainingTimeInt);

        game.WaitForSkill();
        game.UseSkill(AddTime);
        Assert.Equal(420, game.Level.LevelInfo.RemainingTimeInt);
    }

    [Fact]
    public void Every_clock_and_star_takes_off_exactly_once()
    {
        using var game = Player.InLevel(new TestLevel());
        var tokens = TableHelper.Configs.TbSkill.DataList
            .DistinctBy(skill => skill.EffectPrefabRes)
            .Select(skill => game.Level.ObjPool.Get<LevelSkillItemBase>(skill.EffectPrefabRes, game.Level.UIEffectRoot))
            .OfType<FlyingSkill>()
            .ToList();

        // The sounds are played on the way. Without a take-off the skill never ends; a second one pays its seconds twice.
        Assert.Contains(tokens, token => token is LevelSkillItemAddTimeClock);
        // These two checks also keep the list from being empty, in which case Assert.All below
        // would pass without looking at anything.
        Assert.Contains(tokens, token => token is LevelSKillItemDoubleStar);
        Assert.All(tokens, token => Assert.Single(token.animator.Graph.Find("Start")!.Clip.Events, clipEvent => clipEvent.Name != AnimationEventTrigger.SoundEvent));
    }

    [Fact]
    public void A_freeze_holds_the_clock_while_play_goes_on_and_its_frost_leaves_with_it()
    {
        using var game = Player.InLevel("AB.", "AB.", "AB.");
        game.UseSkill(Freeze);
        game.Move(from: (0, 0), to: (1, 2));
        Assert.Equal("ABA", game.Shelf(1));

        game.Click("Pause");
        game.Wait(20);
        game.Click("continue");
        // Waits until the freeze has almost run out. The 20 seconds in the pause window and the
        // move before it must not have cost any level time.
        game.WaitUntil(() => game.Level.LevelInfo.PauseTime < 0.5f);
        Assert.Equal(300, game.Level.LevelInfo.RemainingTime);
        Assert.Single(game.Level.StateUseSkill.SkillItems);

        game.Wait(2);
        // Up to 0.5 of these 2 seconds still belongs to the freeze, so about 1.5 seconds count:
        // 300 - 1.5 = 298.5, which reads as 299.
        Assert.Equal(299, game.Level.LevelInfo.RemainingTimeInt);
        Assert.Empty(game.Level.StateUseSkill.SkillItems);
    }

    [Theory]
    [InlineData(Shuffle, 0)]
    [InlineData(ReviveShuffle, 2)]
    public void Only_the_revive_s_shuffle_makes_room(int skill, int free)
    {
        // The front layer is full, with nine goods in nine places, so any free place counted below
        // was made by the skill.
        using var game = Player.InLevel("ABC / DEF", "BCD / EFA", "CDE / FAB");
        game.UseSkill(skill);
        game.AssertBoardIsSound();
        Assert.Equal(free, game.Board.GetAvailableEmptyNumByGroup(0));
    }

    [Fact]
    public void A_shuffle_draws_in_the_second_layer_after_a_front_of_one_good()
    {
        using var game = Player.InLevel("A.. / AA.", "...", "...");
        game.StartSkill(Shuffle);
        game.Wait(1.2);
        // In the middle of the shuffle all three goods are hidden, the two in the second layer as
        // well as the one in front.
        Assert.All(game.Board.Items, good => Assert.False(good.showRoot.ActiveSelf));
        game.WaitForSkill();
        game.AssertBoardIsSound();
    }
}
