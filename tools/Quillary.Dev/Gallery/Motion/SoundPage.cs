/*
 * Synthesises two short sounds in code and plays them through emitters placed on the page. Tone
 * samples a function of time into a WAV clip; the chime is shared by six pitched voices, while the
 * hum belongs to one looping voice. AddLamp gives a voice a square that follows its playing state.
 */
namespace Quillary.Dev.Gallery.Motion;

/// <summary>A keyboard of voices that all play one clip at their own pitch, and a loop that can be paused.</summary>
static class SoundPage
{
    const int SampleRate = 44100;

    /// <summary>
    /// Semitones count up from the chime's 440 Hz. Fill turns them into a pitch of 2^(n/12), so 7
    /// gives about 1.5 and 12 gives exactly 2, an octave up.
    /// </summary>
    static readonly (string Name, int Semitones)[] scale = [("A", 0), ("B", 2), ("C#", 4), ("E", 7), ("F#", 9), ("A", 12)];

    [GalleryPage("Sound")]
    static void Fill(Transform page)
    {
        Sketch.Text(page, AudioMixer.Device is { IsRunning: true } ? "Playing through the default device" : "No audio device: voices keep time in silence", 0, 700);
        var chime = Tone("chime", seconds: 1.5f, time => MathF.Sin(440 * MathF.Tau * time) * MathF.Exp(-4 * time));
        var keys = scale.Select((note, index) =>
        {
            var voice = Sketch.Place(page, new SoundEmitter { Clip = chime, Pitch = MathF.Pow(2, note.Semitones / 12f), Spatial = 1 }, index * 170 - 425, 420, 0, 0);
            Sketch.Button(page, note.Name, index * 170 - 425, 300, 150, voice.Play);
            AddLamp(voice);
            return voice;
        }).ToList();
        Sketch.Button(page, "All at once", 0, 150, 420, () => keys.ForEach(voice => voice.Play()));

        // One second holds 220 whole cycles of the tone and 2 of the swell, so the end meets the
        // start and the loop does not click.
        var hum = Tone("hum", seconds: 1, time => MathF.Sin(220 * MathF.Tau * time) * (0.6f + 0.4f * MathF.Sin(2 * MathF.Tau * time)));
        var loop = Sketch.Place(page, new SoundEmitter { Clip = hum, Loop = true, Volume = 0.5f }, 0, -160, 0, 0);
        AddLamp(loop);
        Sketch.Button(page, "Loop", -390, -280, 240, loop.Play);
        Sketch.Button(page, "Pause", -130, -280, 240, loop.Pause);
        Sketch.Button(page, "Resume", 130, -280, 240, loop.Resume);
        Sketch.Button(page, "Stop", 390, -280, 240, loop.Stop);
    }

    static void AddLamp(SoundEmitter voice)
    {
        var lamp = Sketch.Box(voice.Transform, 0, 0, 60, 60, Sketch.Panel);
        // The tween's value is ignored. It loops only to have the lamp's colour checked on each
        // update, and the lamp owns it.
        Tween.Value(0, 1, 1, _ => lamp.Color = voice.IsPlaying ? Color.Yellow : Sketch.Panel).Looped().OwnedBy(lamp);
    }

    /// <summary>
    /// The wave should stay within -1 to 1, which the factor 9000 brings well inside the range of a
    /// short. A 1.5 second tone has 66150 samples.
    /// </summary>
    static AudioClip Tone(string name, float seconds, Func<float, float> wave) =>
        AudioClip.FromWav(name, Wav.Encode([.. Enumerable.Range(0, (int)(seconds * SampleRate)).Select(i => (short)(wave((float)i / SampleRate) * 9000))], SampleRate));
}
