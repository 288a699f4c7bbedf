/*
 * Keeps the latest hundred patterns, oldest first. The overloads that take plain times wrap them
 * in a Vibration and hand it to the one that records.
 */
namespace Quillary.StandIns.Device;

/// <summary>A vibrator that only remembers the latest patterns it was asked to play.</summary>
public sealed class RecordingVibrator
{
    const int Remembered = 100;

    readonly Queue<Vibration> played = [];

    public IReadOnlyCollection<Vibration> Played => played;

    public int Cancellations { get; private set; }

    public bool hasVibrator() => true;

    public bool hasAmplitudeControl() => true;

    /// <summary>
    /// The leading 0 is an off segment of no length: 500 becomes [0, 500], which is on at once.
    /// </summary>
    public void vibrate(long milliseconds) => vibrate(new Vibration([0, milliseconds]));

    public void vibrate(long[] timings, int repeat) => vibrate(new Vibration(timings, null, repeat));

    public void vibrate(Vibration effect)
    {
        if (played.Count == Remembered) played.Dequeue();
        played.Enqueue(effect);
    }

    public void cancel() => Cancellations++;
}
