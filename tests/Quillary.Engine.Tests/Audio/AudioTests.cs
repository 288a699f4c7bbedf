/*
 * Checks voices without a sound device, by whether they still play after a while and by the
 * samples the mixer gives. Play starts an emitter on a new object, with a level clip unless the
 * test brings its own, and Mix pulls the next frames from the shared mixer, so successive calls
 * continue the same voices.
 */
namespace Quillary.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_device_voices_keep_real_time_by_their_pitch()
    {
        FrameTime.Scale = 0;
        // The clip lasts one second, so at pitch 2 it ends after 0.5. The paused voice has played
        // only 0.6 seconds by the end.
        var (fast, slow, paused, looping) = (Play(new() { Pitch = 2 }), Play(new()), Play(new()), Play(new() { Loop = true }));
        paused.Pause();
        host.Wait(0.6);
        Assert.Equal((false, true), (fast.IsPlaying, slow.IsPlaying));
        paused.Resume();
        host.Wait(0.6);
        Assert.Equal((false, true, true), (slow.IsPlaying, paused.IsPlaying, looping.IsPlaying));
    }

    [Fact]
    public void Voices_add_up_by_their_volume_and_a_crowd_stays_below_full_scale()
    {
        Play(new());
        Play(new() { Volume = 0.5f });
        // A sample of 8192 is 0.25 of full scale, and 0.25 + 0.125 = 0.375. Three more voices
        // would add up to 1.125, which must be held below 1.
        Assert.All(Mix(100), sample => Assert.Equal(0.375f, sample, 0.001f));
        for (var i = 0; i < 3; i++) Play(new());
        Assert.All(Mix(100), sample => Assert.InRange(sample, 0.9f, 0.999f));
    }

    [Fact]
    public void Stereo_is_resampled_and_loops_without_a_gap()
    {
        var wav = Wav.Encode([0, 8192, 16384, 8192], AudioMixer.SampleRate / 2, channels: 2);
        Play(new() { Clip = AudioClip.FromWav("saw", wav), Loop = true });
        // Left and right alternate. At half the mixer's rate, one frame in two is blended; the
        // fourth lies between the clip's last frame and its first, which shows the loop closing.
        Assert.Equal([0, 0.25f, 0.25f, 0.25f, 0.5f, 0.25f, 0.25f, 0.25f, 0, 0.25f], Mix(5));
    }

    [Fact]
    public void Stopping_ramps_down_instead_of_clicking()
    {
        var emitter = Play(new());
        Mix(10);
        emitter.Stop();
        var tail = Mix(500);
        Assert.Equal((0.25f, 0), (tail[0], tail[^1]));
        Assert.All(tail.Zip(tail.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.002f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(50)]
    public void A_file_cut_short_is_logged_when_first_used_and_plays_as_silence(int bytes)
    {
        // The samples alone take 200 bytes, so even 50 bytes cut into them.
        var clip = AudioClip.FromWav("cut", Wav.Encode(new short[100], 8000)[..bytes]);
        Assert.Empty(host.Errors);
        Assert.False(Play(new() { Clip = clip, Loop = true }).IsPlaying);
        host.Step();
        Assert.Single(host.Errors);
    }

    static SoundEmitter Play(SoundEmitter emitter)
    {
        emitter.Clip ??= AudioClip.FromWav("level", Wav.Encode([.. Enumerable.Repeat<short>(8192, 8000)], 8000));
        new SceneObject().AddComponent(emitter).Play();
        return emitter;
    }

    static float[] Mix(int frames)
    {
        var stereo = new float[frames * 2];
        AudioMixer.Mix(stereo);
        return stereo;
    }
}
