/*
 * Plays the rules of the shelves through the pointer: triples clear, layers come forward, drops
 * land or go back, and a character's skill waits for its turn. Levels are written as strings, one
 * per shelf, with a letter for a good, a dot for an empty slot, a slash between layers from front
 * to back, and a leading # for a fixed shelf. Move is followed directly by assertions, while Drag
 * leaves the board in motion, so tests of overlapping actions use Drag and wait themselves. Event
 * logs are opened before the action whose events they record.
 */
using Quillary.Game.Events;
using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Game.Level.Skills;
using Quillary.Game.Tables;
using Quillary.Headless;

namespace Quillary.Tests.Level.Board;

public sealed class ShelfTests
{
    [Fact]
    public void Third_of_a_kind_clears_the_shelf_and_brings_the_next_layer_forward()
    {
        using var game = Player.InLevel("AA. / BCB / DD.", "A.C / BCD");
        var cleared = EventLog.Of<GameEventArgs.LevelRemoveItemsArgs>(GameEventType.LevelRemoveItems);
        // Two layers behind the front a good is switched off. Once AAA has cleared, its layer is
        // the second one and shows its grey icon.
        var deepest = game.Board.Containers[0].Groups[2].Items.First();
        Assert.False(deepest.SceneObject.ActiveSelf);

        game.Move(from: (1, 0), to: (0, 2));

        Assert.Equal("BCB / DD.", game.Layers(0));
        // Losing its A does not bring this shelf's next layer forward, since C still stands in
        // front.
        Assert.Equal("..C / BCD", game.Layers(1));
        Assert.All(Assert.Single(cleared).RemoveItems, good => Assert.False(good.SceneObject.ActiveSelf));
        Assert.All(game.Board.GetCurGroupItems(), good => Assert.True(good.viewNode.icon.IsActiveAndEnabled));
        Assert.True(deepest.viewNode.grayIcon.IsActiveAndEnabled);
        // Three of the twelve goods are gone: 3 / 12 = 0.25.
        Assert.Equal(0.25f, game.Board.GetCurrentRemoveProgress());
    }

    [Fact]
    public void A_complete_layer_clears_when_it_comes_forward_or_its_lock_falls_off()
    {
        using var game = Player.InLevel("A.. / BBB / C..", "...", "DDD / C..");
        game.Board.CreateBarrier(game.Board.Containers[2], id: 1, hp: 1);

        // Taking the lone A empties the front, so BBB comes forward, clears without a further move
        // and uncovers C. That clear also hits the lock on the third shelf, where DDD stays until
        // the lock has fallen off.
        game.Move(from: (0, 0), to: (1, 0));
        Assert.Equal(("C..", "DDD / C.."), (game.Layers(0), game.Layers(2)));

        game.Wait(1.5);
        Assert.Equal("C..", game.Layers(2));
    }

    [Fact]
    public void A_good_follows_the_pointer_above_the_rest_and_lands_in_the_nearest_free_slot()
    {
        using var game = Player.InLevel("AB. / CC.", ".B.");
        var good = game.Board.Items[0];
        // Twenty pixels right of the taken middle slot, so the right slot is nearer than the left
        // one and the good must end there.
        var overTheTakenSlot = game.PointOf(1, 1) + new Vector2(20, 0);

        game.Host.Press(game.PointOf(0, 0));
        game.Host.MoveTo(overTheTakenSlot);
        game.Wait(0.3);
        Assert.True(Vector2.Distance(overTheTakenSlot, Camera.Main!.WorldToScreen(good.GetIconPos())) < 1);
        Assert.Equal(2000, good.viewNode.icon.SortingOrder);

        game.Host.Release();
        game.Wait(0.4);
        Assert.Equal(".BA", game.Shelf(1));
        Assert.Equal(good.Slot!.Anchor.Position, good.Transform.Position);
        Assert.Equal(1010, good.viewNode.icon.SortingOrder);

        // Removing B leaves the front layer empty, which brings CC. forward without a triple.
        game.Move(from: (0, 1), to: (1, 0));
        Assert.Equal("CC.", game.Layers(0));
    }

    [Fact]
    public void A_full_shelf_a_fixed_shelf_and_the_wall_send_a_good_back_and_a_single_slot_never_clears()
    {
        using var game = Player.InLevel("A..", "BCB", "#.", ".");
        var good = game.Board.Items[0];
        // The targets are a slot on a full shelf, an empty slot on a fixed shelf, and a screen
        // point away from the shelves.
        foreach (var target in new[] { game.PointOf(1, 1), game.PointOf(2, 0), new Vector2(900, 500) })
        {
            game.Host.Drag(game.PointOf(0, 0), target);
            game.WaitForBoard();
            Assert.Equal("A..", game.Shelf(0));
            Assert.Equal(good.Slot!.Anchor.Position, good.Transform.Position);
        }

        // A single slot accepts the good, and one good filling the whole layer does not count as a
        // triple.
        game.Move(from: (0, 0), to: (3, 0));
        Assert.Equal("A", game.Shelf(3));
    }

    [Fact]
    public void A_fixed_shelf_hides_what_comes_next_and_counts_down_to_zero()
    {
        using var game = Player.InLevel("#A / B", "...", "AAB");
        var shelf = game.Board.FixedHpContainers[0];
        Assert.False(shelf.Groups[1].Items.Single().SceneObject.ActiveSelf);

        game.Move(from: (0, 0), to: (1, 0));
        Assert.Equal(("B", "1"), (game.Layers(0), shelf.t2dHp.Text));

        game.Move(from: (0, 0), to: (1, 1));
        // One more check on the empty shelf must not take the counter below zero.
        shelf.CheckGroupState();
        Assert.True(shelf.IsEmpty());
        Assert.Equal("0", shelf.t2dHp.Text);
    }

    [Fact]
    public void A_good_picked_while_its_triple_completes_leaves_the_hand()
    {
        using var game = Player.InLevel("AA. / BB.", "AB.");
        var picked = game.Board.Items[0];
        // Drag returns before the triple is finished, which leaves time to press the first A while
        // it is still on its shelf.
        game.Drag(from: (1, 0), to: (0, 2));
        game.Host.Press(game.PointOf(0, 0));
        Assert.Equal(ContainerItemBase.State.Move, picked.CurState);

        // The pointer is released over the slot the third A left. Had the picked A stayed in the
        // hand, it would be dropped there and the second shelf would read AB. instead of .B.
        game.Host.MoveTo(game.PointOf(1, 0));
        game.Wait(1);
        game.Host.Release();
        game.WaitForBoard();
        Assert.Equal(("BB.", ".B."), (game.Layers(0), game.Layers(1)));

        game.Move(from: (1, 1), to: (0, 2));
        game.WaitUntil(() => game.Level.CurState == GameLevel.State.Success);
    }

    [Theory]
    [InlineData("a pause")]
    [InlineData("another skill")]
    public void A_character_triple_holds_its_cast_until_the_level_is_idle(string interruption)
    {
        const int OtherSkill = 2;
        using var game = Player.InLevel("bb. / AB.", "bAB", "AB.");
        // The skill rows below name their prefab by these class names, so both prefabs have to be
        // registered before a skill is cast.
        AssetRegistry.Add(new(nameof(InstantSkill), () => new SceneObject().AddComponent<InstantSkill>().SceneObject));
        AssetRegistry.Add(new(nameof(LingeringSkill), () => new SceneObject().AddComponent<LingeringSkill>().SceneObject));
        var bobSkill = TableHelper.Configs.TbContainerItem.Get(TableConst.SkillItemBobId).Skill;
        TestTables.Replace("TbSkill", SkillRow(bobSkill, nameof(InstantSkill)), SkillRow(OtherSkill, nameof(LingeringSkill)));
        var casts = EventLog.Of<GameEventArgs.GameLevelUseSkillArgs>(GameEventType.PlayerUseSkill);
        game.Drag(from: (1, 0), to: (0, 2));
        // The interruption must come after the triple has started to clear and before its skill is
        // cast.
        game.WaitUntil(() => !game.Board.Containers[0].IsIdle());

        if (interruption == "a pause") game.Level.Pause();
        else game.Level.LevelSkill.UseInnerSkills([OtherSkill]);
        // Waits 1.2 of the lingering skill's 1.5 seconds, so that skill is still running when the
        // state is checked.
        game.Wait(LingeringSkill.Seconds * 0.8);
        Assert.Equal(interruption == "a pause" ? GameLevel.State.Pause : GameLevel.State.UseSkill, game.Level.CurState);
        Assert.DoesNotContain(casts, cast => cast.SkillList.Contains(bobSkill));

        if (interruption == "a pause") game.Level.Resume();
        game.WaitUntil(() => casts.Exists(cast => cast.SkillList.Contains(bobSkill)));
        // The shelf is still in its Remove state at the moment of the cast, so it held the
        // character's skill back instead of finishing first.
        Assert.Equal(ContainerBase.State.Remove, game.Board.Containers[0].CurState);
        game.WaitForBoard();
        // Filtered by id, because the log may also hold the cast of the other skill.
        Assert.Single(casts, cast => cast.SkillList.Contains(bobSkill));
        Assert.Equal(GameLevel.State.Idle, game.Level.CurState);

        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        static string SkillRow(int id, string template) => $$"""
            {"id":{{id}},"EffectPrefabRes":"{{template}}","IsSceneEffect":true,"EffectType":0,"EffectParams":[],
             "NeedSceneBlackMask":false,"NeedMaskAnim":false}
            """;
    }

    [Fact]
    public void A_collectible_counts_as_space_and_a_tap_takes_it()
    {
        using var game = Player.InLevel("AA. / BCB", "ABC");
        var load = game.Level.Map.LoadCollectItems(TestLevel.Collectible);
        // The collectible has to be loaded before the spawner can place it.
        game.WaitUntil(() => load.IsCompleted);
        // Three are asked for, but the only empty slot on the board is the third of the first
        // shelf.
        game.Board.ItemsSpawner.FillCollectItems(TestLevel.Collectible, count: 3);
        Assert.Equal("AA*", game.Shelf(0));
        Assert.False(game.Board.Containers[0].IsFull());
        // The slot under the collectible is still reported as empty, in line with IsFull being
        // false.
        Assert.Equal(2, Assert.Single(game.Board.ItemsSpawner.RecordFirstGroupEmptyInfo()).SlotIndex);

        game.Click(game.PointOf(0, 2));

        Assert.Equal("AA.", game.Shelf(0));
        Assert.Equal(1, game.Level.LevelInfo.CollectItemNum);
    }

    sealed class InstantSkill : LevelSkillItemBase
    {
        /// <summary>
        /// Finishes within the call, so the skill itself adds no time to the cast.
        /// </summary>
        public override void Run() => Finish();
    }

    /// <summary>A tool that keeps the level busy for a while.</summary>
    sealed class LingeringSkill : LevelSkillItemBase
    {
        public const float Seconds = 1.5f;

        public override void Run()
        {
            base.Run();
            // Finish comes from the sequence after Seconds; until then the level stays in
            // UseSkill, which the test relies on.
            SequenceMap.AddSequence().At(Seconds, Finish);
        }
    }
}
