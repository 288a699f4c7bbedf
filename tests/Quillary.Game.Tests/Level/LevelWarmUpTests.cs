/*
 * Checks that what a level needs is made ready while its loading window covers the screen, and not
 * at first use: effects, goods, sounds, the HUD's template, the first drawing of things and the
 * board. Some tests take a finished level from Player.InLevel and read the traces the load left in
 * the pool, the resource cache, DrawWarmUp or the instance ids. Others begin with Player.Start and
 * enter the level afterwards, because their order of events shows only while GameLevel passes
 * through PrepareRes and LoadingRes. Those tests must attach their handlers or take their first
 * samples before the load moves on.
 */
using Quillary.Engine.Audio;
using Quillary.Engine.Input;
using Quillary.Engine.Rendering;
using Quillary.Engine.UI;
using Quillary.Framework.Packages;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Level;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Windows;
using Quillary.Game.Player;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Headless;

namespace Quillary.Tests.Level;

public class LevelWarmUpTests
{
    [Fact]
    public void The_effects_of_the_goods_and_the_hud_are_ready_before_the_first_touch_and_let_go_on_leaving()
    {
        using var game = Player.InLevel(2);
        var pool = game.Level.ObjPool;
        var goods = game.Level.Config().ContainerItems.Distinct().Select(TableHelper.Configs.TbContainerItem.Get).ToList();
        // The expected ids come from the level's own config: the removal effects of each distinct
        // good, plus three that the HUD plays. TbSfx turns an id into the ResPath under which the
        // pool keeps its template.
        int[] effects = [.. goods.SelectMany(good => good.RemoveSfx), TableConst.ComboUIShowSfxId, TableConst.PointStarExplosionSfxId, TableConst.TimeUIWaringSfxId];

        Assert.All(effects, id => Assert.NotNull(pool.FindTemplate(TableHelper.Configs.TbSfx.Get(id).ResPath)));
        // Inactive children are searched as well, so a template may not keep particles from its
        // warm-up even in a part that is switched off.
        Assert.All(game.Level.ObjPool.FindTemplate(TableHelper.Configs.TbSfx.Get(TableConst.ComboUIShowSfxId).ResPath)!.GetComponentsInChildren<ParticleEmitter>(includeInactive: true),
            emitter => Assert.True(emitter.Particles.IsEmpty));

        LevelControl.Instance.Exit(Quillary.Game.Events.GameEventArgs.LevelExitReason.Midway);
        game.WaitForHome();
        // Read only once home is reached, since Exit merely starts the leaving; warm-up work still
        // queued by then would outlive its level.
        Assert.False(DrawWarmUp.IsBusy);
    }

    [Fact]
    public void The_sounds_of_play_are_read_under_the_shutter_so_that_a_first_play_reads_no_file()
    {
        using var game = Player.InLevel(2);
        var sounds = game.Level.Map.GetPlaySounds();
        string[] combo = [.. TableHelper.Configs.TbHitCombo.DataList.Select(step => step.Audio)];

        // The combo's steps, the board's sounds, and those that the tools name in their clips and their fields.
        Assert.Superset(new HashSet<string>([.. combo, LevelSounds.PickUp, LevelSounds.TimeWarning, "hammer_start", "hammer_hit", "wand_start", "level_refresh", "level_clock2"]), sounds.ToHashSet());
        Assert.All(sounds, sound => Assert.NotNull(ResourceManager.Instance.GetFromCache<AudioClip>(new ResourceVertifyInfo(sound, PackageNames.Default), AutoRef: false)));

        // The smallest sound's file is 12 KB; a first play that read it would allocate at least that.
        foreach (var sound in combo)
        {
            // The counter covers this thread alone and is read right around the call. The limit of
            // 4096 bytes leaves room for the small objects of a play, yet lies well below the 12
            // KB of a file read.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(SoundManager.Instance.PlaySound2D(sound));
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4096);
        }
    }

    [Fact]
    public void The_backdrop_waits_to_be_drawn_out_of_sight_so_that_it_goes_onto_the_card_under_the_curtain()
    {
        using var game = Player.InLevel(3);
        var map = game.Level.Map.SceneMap;
        // A piece without a sprite has nothing to draw and is left out. The check that bg is among
        // the rest keeps the loop over the pieces from passing on an empty list.
        SpriteRenderer[] pieces = [.. ((SpriteRenderer[])[map.bg, map.bgTop, map.bgBottom]).Where(piece => piece.Sprite is not null)];

        Assert.Contains(map.bg, pieces);
        Assert.All(pieces, piece => Assert.True(DrawWarmUp.Awaits(piece.SceneObject), piece.Name));
    }

    [Fact]
    public void The_tools_effects_over_the_hud_wait_to_be_drawn_at_the_scale_of_the_windows_canvas()
    {
        using var game = Player.InLevel(2);
        var canvas = UIManager.Instance.Root.Transform.WorldScale;
        // Scene effects and skills without a prefab are dropped here, and OfType drops paths for
        // which the pool has no template, so the list must be shown not to be empty before it is
        // checked.
        var overHud = TableHelper.Configs.TbSkill.DataList.Where(skill => !skill.IsSceneEffect && skill.EffectPrefabRes != "")
            .Select(skill => game.Level.ObjPool.FindTemplate(skill.EffectPrefabRes)).OfType<SceneObject>().ToList();

        Assert.NotEmpty(overHud);
        // The scales multiply: under a canvas of world scale 0.01, a template of local scale 2 has
        // to be drawn at 0.02.
        Assert.All(overHud, template => Assert.Equal(canvas * template.Transform.LocalScale, DrawWarmUp.ScaleOf(template)));
    }

    [Fact]
    public void The_stars_of_a_clear_and_the_words_of_praise_are_drawn_out_of_sight_from_the_moment_the_hud_shows()
    {
        using var game = Player.Start(new() { Level = 3 });
        var waiting = new List<string>();
        // Attached before the level is entered, because the HUD shows during that call. The names
        // are noted inside the handler, as asking afterwards would tell of a later moment.
        UIManager.Instance.onWindowShowImmediate += window =>
        {
            if (window is not LevelMainWindowBase hud) return;
            var points = hud.LevelDynamicUICompList.OfType<LevelUIPointsComp>().Single();
            var combo = hud.LevelDynamicUICompList.OfType<LevelUIComboComp>().Single();
            // The star comes first and the combo's templates follow in their own order. The final
            // comparison is by order too, so one template that is not waiting shows up as a
            // missing name.
            SceneObject[] templates = [points.pointStarTemplate, .. combo.Templates];
            waiting.AddRange(templates.Where(DrawWarmUp.Awaits).Select(template => template.Name));
        };

        game.EnterLevel(3);

        Assert.Equal(["LevelPointStarItem", "Twinkle", "Nice", "Great", "Super", "Amazing", "Perfect"], waiting);
    }

    [Fact]
    public void The_goods_of_the_deal_are_copied_under_the_shutter_before_the_board_is_built()
    {
        using var game = Player.InLevel(26);
        // Relies on instance ids growing as objects are created: the lowest id among the shelves
        // marks where the building of the board began.
        var shelves = game.Board.Containers.Min(container => container.SceneObject.InstanceId);
        var disguised = game.Board.Items.Where(good => good.SpawnData.IsFake).ToList();
        var plain = game.Board.Items.Except(disguised).ToList();

        // Copies made while the board is built come after its shelves; those made ahead come before them.
        Assert.Equal(game.Level.Config().RemoveGroupNum * 3, game.Board.Items.Count);
        Assert.All(plain, good => Assert.True(good.SceneObject.InstanceId < shelves, good.SceneObject.Name));
        Assert.All(disguised, good => Assert.True(good.SceneObject.InstanceId > shelves, good.SceneObject.Name));
    }

    [Fact]
    public void The_goods_made_ahead_wait_active_out_of_sight_and_the_deal_only_hands_them_out()
    {
        using var game = Player.Start(new() { Level = 26 });
        // Only starts the load, leaving the frames to the loop below, which can then look at the
        // waiting copies before each step.
        LevelControl.Instance.EnterLevel(UserData.Instance.GetCurrentLevelId(), needLoadingWindow: true);
        var waited = new HashSet<int>();
        Transform? awake = null;
        // While there is no level yet the comparison with null is true, so the loop goes on. The
        // bound of 2000 frames ends it if the load never gets to LoadingRes.
        for (var frames = 0; LevelControl.Instance.Level?.CurState != GameLevel.State.LoadingRes && frames < 2000; frames++)
        {
            // The holder does not exist from the first frame, so it is looked for until found and
            // then kept; before that there are no copies to check.
            awake ??= LevelControl.Instance.ObjPoolTemplateRoot.Find("LevelObjPoolAwake");
            foreach (var copy in awake is null ? [] : awake.Children.ToArray())
            {
                Assert.True(copy.SceneObject.ActiveInHierarchy, copy.Name);
                waited.Add(copy.SceneObject.InstanceId);
            }
            game.Step();
        }
        game.WaitForLevel();

        // Every plain good was dealt from a copy that had waited active; each disguised one was copied in the deal,
        // so as many copies made ahead are left for a refill.
        var disguised = game.Board.Items.Where(good => good.SpawnData.IsFake).ToList();
        var plain = game.Board.Items.Except(disguised).ToList();
        Assert.NotEmpty(disguised);
        Assert.All(plain, good => Assert.Contains(good.SceneObject.InstanceId, waited));
        Assert.All(disguised, good => Assert.DoesNotContain(good.SceneObject.InstanceId, waited));
        // A copy that is dealt leaves the holder, so its children are the ones not used. With 30
        // goods of which 4 are disguised, 30 copies are made ahead, 26 are dealt and 4 stay.
        var left = awake!.Children.ToArray().Select(child => child.SceneObject).ToList();
        Assert.Equal(disguised.Count, left.Count);

        // Set over the board's own goods, and on top of all, the copies that wait are neither drawn nor touched.
        const int width = 270, height = 480;
        var holder = awake.SceneObject.GetComponent<Canvas>()!;
        holder.SortingOrder = 1 << 20;
        // Taken after the sorting order is raised but before the copies are moved, so that only
        // the moved copies could change the picture.
        var before = SceneRenderer.Capture(width, height).GetPixels();
        // Pairs each waiting copy with a plain good by index, which needs at least as many plain
        // goods as copies left.
        for (var i = 0; i < left.Count; i++) left[i].Transform.Position = plain[i].Transform.Position;
        Assert.Equal(before, SceneRenderer.Capture(width, height).GetPixels());
        var point = Camera.Main!.WorldToScreen(left[0].Transform.Position + new Vector3(0, 0.8f, 0));
        // A touch that hits nothing passes as well; only a hit on something under the holder
        // fails.
        Assert.False(HitTest.Top(point) is { } hit && hit.Graphic.Transform.IsChildOf(awake));

        // Were they not kept out of sight, they would show.
        holder.Enabled = true;
        // Proves that the equal pictures above mean something: the copies do lie within the view,
        // and the disabled canvas alone hid them.
        Assert.NotEqual(before, SceneRenderer.Capture(width, height).GetPixels());
    }

    [Fact]
    public void A_frame_that_has_spent_the_load_s_share_before_the_load_goes_on_gets_one_step_of_it()
    {
        using var game = Player.Start(new() { Level = 3 });
        var busy = false;

        // What else a frame does comes first: here 9 ms at its very start, before any continuation of the load.
        EngineLoop.On(FramePhase.EndOfFrame, () =>
        {
            // Posting from the end of a frame puts the 9 ms into the next one. The flag limits
            // this to the frames being measured.
            if (busy) MainThread.Post(() => game.Host.Clock.Advance(TimeSpan.FromMilliseconds(9)));
        });
        LevelControl.Instance.EnterLevel(UserData.Instance.GetCurrentLevelId(), needLoadingWindow: true);
        game.WaitUntil(() => LevelControl.Instance.Level?.CurState == GameLevel.State.PrepareRes);
        var level = LevelControl.Instance.Level!;
        // A good may have a plain and a disguised sprite, each with a template of its own. Empty
        // and repeated paths are dropped, so that each path counts for one template.
        var goods = level.Config().ContainerItems.Distinct().Select(TableHelper.Configs.TbContainerItem.Get)
            .Where(kind => kind.Type == ContainerItemType.Normal)
            .SelectMany(kind => new[] { kind.SpritePath, kind.FakeSpritePath }).Where(path => path != "").Distinct().ToList();
        int Copied() => goods.Count(path => level.ObjPool.FindTemplate(path) is not null);

        busy = true;
        // The count before the first slowed frame opens the list, so that the gain of that frame
        // is checked too.
        var copied = new List<int> { Copied() };
        while (level.CurState == GameLevel.State.PrepareRes && copied.Count < 2000)
        {
            game.Step();
            copied.Add(Copied());
        }
        busy = false;

        Assert.True(goods.Count > 2, "the level has too few goods to tell");
        Assert.Equal(goods.Count, copied[^1]);
        // Pairing the list with itself moved on by one gives the gain of each frame: counts of 0,
        // 1, 1, 2 give 1, 0, 1. A gain of 0 is allowed, a gain of 2 is not.
        Assert.All(copied.Zip(copied.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        game.WaitForLevel();
    }

    [Fact]
    public void The_hud_s_template_is_run_under_the_shutter_and_the_start_only_copies_it()
    {
        using var game = Player.Start(new() { Level = 3 });
        var hud = typeof(LevelMainWindow);
        var template = new ResourceVertifyInfo(UIAttributeTools.GetPkgPathFromAttribute(hud), UIAttributeTools.GetPkgPackageFromAttribute(hud));
        // The template must not be cached beforehand, or finding it later would not show that this
        // load had read it.
        Assert.Null(ResourceManager.Instance.GetFromCache<SceneObject>(template, AutoRef: false));
        LevelControl.Instance.EnterLevel(UserData.Instance.GetCurrentLevelId(), needLoadingWindow: true);

        game.WaitUntil(() => LevelControl.Instance.Level?.CurState == GameLevel.State.LoadingRes);
        // At this point the template is cached while the window has no instance, which puts the
        // reading of the template before the making of the HUD.
        Assert.Null(LevelMainWindow.Instance());
        Assert.NotNull(ResourceManager.Instance.GetFromCache<SceneObject>(template, AutoRef: false));

        game.WaitForLevel();
        Assert.NotNull(LevelMainWindow.Instance());
    }

    [Fact]
    public void The_board_is_built_under_the_shutter_and_shown_from_the_next_frame()
    {
        using var game = Player.Start(new() { Level = 3 });
        LevelControl.Instance.EnterLevel(UserData.Instance.GetCurrentLevelId(), needLoadingWindow: true);

        game.WaitUntil(() => LevelControl.Instance.Level?.CurState == GameLevel.State.LoadingRes);
        // Both checks belong to the same frame: the goods already exist while the loading window
        // still covers them.
        Assert.NotEmpty(game.Board.Items);
        Assert.True(UIManager.Instance.IsWindowShown<EnterLevelLoadingWindow>());

        // A single step has to be enough to leave LoadingRes, so no building of the board may be
        // left for later frames.
        game.Step();
        Assert.NotEqual(GameLevel.State.LoadingRes, game.Level.CurState);
        game.WaitForLevel();
    }
}
