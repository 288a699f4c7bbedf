/*
 * Checks sound effects, background music and held players against the SoundManager singleton. The
 * constructor registers silent one-second clips and opens the shipped content before any test
 * touches the manager. Effects are counted through the emitters under one child object, while
 * music has a single emitter under another, so Playing leaves music out. Tests then move time with
 * the host and compare counts, volumes and callbacks.
 */
using Quillary.Framework.Sound;
using Quillary.Templates;

namespace Quillary.Tests.Sound;

public sealed class SoundManagerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public SoundManagerTests()
    {
        foreach (var name in new[] { "test_a", "test_b", "test_c", "test_d" })
        {
            // 8000 samples at 8000 per second make exactly one second, which the waits below rely
            // on.
            AssetRegistry.Add(new($"Sounds/{name}", () => AudioClip.FromWav(name, Wav.Encode(new short[8000], 8000))));
        }

        ShippedContent.Open();
    }

    static SoundManager Sounds => SoundManager.Instance;

    /// <summary>
    /// Inactive emitters are included so that the length shows the whole pool, idle sources too.
    /// </summary>
    static SoundEmitter[] Sources => Sounds.Transform.Find("[_SOUND]")!.GetComponentsInChildren<SoundEmitter>(includeInactive: true);

    static int Playing => Sources.Count(source => source.IsPlaying);

    static SoundEmitter Music => Sounds.Transform.Find("[_BGM]")!.GetComponent<SoundEmitter>()!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_clip_starts_once_in_a_frame_and_the_pool_grows_and_is_reused()
    {
        // The repeated test_a reports success without starting again, so five requests give four
        // playing sources.
        Assert.All(["test_a", "test_a", "test_b", "test_c", "test_d"], name => Assert.True(Sounds.PlaySound2D(name)));
        Assert.Equal(4, Playing);
        host.Step();
        Sounds.PlaySound2D("test_a");
        Sounds.StopSound("test_b");
        // The new frame lets test_a start a second time, which needs a fifth source; stopping
        // test_b brings the count back to four.
        Assert.Equal((4, false), (Playing, Sounds.IsSoundPlaying("test_b")));
        host.Wait(1.1);
        Sounds.PlaySound2D("test_a");
        // After 1.1 s the earlier clips have ended, so this play takes an idle source and the pool
        // stays at five.
        Assert.Equal((1, 5), (Playing, Sources.Length));
    }

    [Fact]
    public void Many_clips_in_one_frame_each_start_once_and_again_in_the_next()
    {
        var names = Enumerable.Range(0, 20).Select(i => $"test_many_{i}").ToList();
        foreach (var name in names) AssetRegistry.Add(new($"Sounds/{name}", () => AudioClip.FromWav(name, Wav.Encode(new short[8000], 8000))));

        // Every name is requested twice in the same frame, yet 20 sources start. After one step
        // the first 20 are still sounding, so the next round makes 40.
        Assert.All([.. names, .. names], name => Assert.True(Sounds.PlaySound2D(name)));
        Assert.Equal(20, Playing);
        host.Step();
        Assert.All(names, name => Sounds.PlaySound2D(name));
        Assert.Equal(40, Playing);
    }

    [Fact]
    public void A_prepared_sound_is_read_and_decoded_once_ahead_and_plays_nothing_until_asked()
    {
        var reads = 0;
        // This clip gets its bytes from a delegate, so reads counts how often the data is really
        // fetched.
        AssetRegistry.Add(new("Sounds/test_read", () => AudioClip.FromWav("test_read", () =>
        {
            reads++;
            return Wav.Encode(new short[8000], 8000);
        })));

        Assert.Equal((true, false, false), (Sounds.PrepareSound("test_read"), Sounds.PrepareSound("nothing"), Sounds.PrepareSound("")));
        Assert.Equal((1, 0), (reads, Playing));

        Assert.True(Sounds.PrepareSound("test_read"));
        Assert.True(Sounds.PlaySound2D("test_read"));
        Assert.Equal((1, 1), (reads, Playing));
    }

    [Fact]
    public void A_muted_sound_succeeds_silently_and_an_unknown_one_fails_and_is_reported()
    {
        var heard = new List<object>();
        Sounds.onSoundEnableChanged += on => heard.Add(on);
        MissingContent.Reported += (_, name) => heard.Add(name);
        Sounds.PlaySound2D("test_a");
        Sounds.DisableSound();
        // The second call changes nothing and raises no event, so heard holds a single false.
        Sounds.DisableSound();
        // Muting does not hide a missing clip: the unknown name still fails and is reported, while
        // test_b succeeds in silence.
        Assert.Equal((true, false, false), (Sounds.PlaySound2D("test_b"), Sounds.PlaySound2D("nothing"), Sounds.PlaySound2D("")));
        Assert.Equal(0, Playing);
        Assert.Equal([false, "nothing"], heard);
    }

    [Fact]
    public void Locked_and_delayed_sounds_wait_their_time()
    {
        Sounds.PlaySound2DDelay("test_b", 0.5f);
        // The loop has to end after the 0.3 s lock has opened again but before the 0.5 s delay is
        // over. The two playing sources are then both test_a.
        for (var frame = 0; frame < 27; frame++)
        {
            Sounds.PlaySound2DByLock("test_a", 0.3f);
            host.Step();
        }

        Assert.Equal(2, Playing);
        host.Wait(0.1);
        Assert.True(Sounds.IsSoundPlaying("test_b"));
    }

    [Fact]
    public void Music_fades_on_while_it_is_switched_off_and_fades_out_to_a_stop()
    {
        var finished = 0;
        Sounds.PlayBGMFadeIn("test_a", 1, () => finished++);
        Sounds.DisableBGM();
        host.Wait(0.5);
        Assert.False(Music.IsPlaying);
        Sounds.EnableBGM();
        // The fade kept its pace while music was off: half of the 1 s fade has passed, so the
        // volume is near 0.5.
        Assert.Equal(0.5f, Music.Volume, 0.05f);
        host.Wait(3);
        // The clip lasts one second but still plays after three more, so music loops; the fade's
        // callback came once.
        Assert.Equal((true, 1, 1), (Music.IsPlaying, Music.Volume, finished));

        Sounds.StopBGMFadeOut(0.5f, () => finished++);
        host.Wait(0.6);
        // Nothing is playing now, so this callback runs within the call and brings finished to 3
        // without another frame.
        Sounds.StopBGMFadeOut(0.5f, () => finished++);
        Assert.Equal((false, 3), (Music.IsPlaying, finished));
    }

    [Fact]
    public void A_held_source_is_never_handed_to_others_and_a_released_player_cannot_touch_it()
    {
        var player = Sounds.CreateSoundPlayer("held")!;
        host.Step();
        // Stopping everything must not return the held source to the pool; the three plays below
        // have to find others.
        Sounds.StopAllSound();
        string[] others = ["test_a", "test_b", "test_c"];
        foreach (var name in others) Sounds.PlaySound2D(name);
        Assert.False(player.IsPlaying);
        player.Play("test_d");
        Assert.Equal(4, Playing);

        Sounds.StopAndReleaseSoundPlayer("held");
        // This takes the source just freed, so the pool stays at four. The stale player's Stop and
        // Release must then leave the new sound alone.
        Sounds.PlaySound2D("test_d");
        player.Stop();
        player.Release();
        Assert.Equal((4, 4), (Playing, Sources.Length));
    }
}
