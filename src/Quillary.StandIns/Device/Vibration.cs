namespace Quillary.StandIns.Device;

/// <summary>A pattern of segments in milliseconds. Without amplitudes they alternate between off and on.</summary>
public sealed record Vibration(long[] Timings, int[]? Amplitudes = null, int Repeat = -1)
{
    /// <summary>The platform's class that builds effects.</summary>
    internal sealed class Factory
    {
        public Vibration createOneShot(long milliseconds, int amplitude) => new([milliseconds], [amplitude]);

        public Vibration createWaveform(long[] timings, int repeat) => new(timings, null, repeat);

        public Vibration createWaveform(long[] timings, int[] amplitudes, int repeat) => new(timings, amplitudes, repeat);
    }
}
