/*
 * Checks which vibration each effect sends to the device and when the plain buzz takes its place.
 * Start installs the desktop device with the given "deviceStandIn" switches, VibrateHelper is
 * called, and Played turns what the vibrator recorded into text. The plain buzz goes through
 * App.VibrationRequested instead and leaves no record there, so those tests count it apart.
 */
using Quillary.Game.Haptics;
using Quillary.StandIns.Device;

namespace Quillary.Tests.Device;

public class HapticsTests
{
    /// <summary>
    /// Writes each waveform as "timings / amplitudes". A pattern without amplitudes ends in the
    /// bare slash, as in "0 40 /".
    /// </summary>
    static IEnumerable<string> Played =>
        DesktopDevice.Vibrator.Played.Select(played => $"{string.Join(' ', played.Timings)} / {string.Join(' ', played.Amplitudes ?? [])}".Trim());

    [Fact]
    public void Effects_are_made_of_the_base_values_and_obey_the_switch()
    {
        using var host = Start();

        VibrateHelper.VibrateByType(VibrateTypes.MediumImpact);
        VibrateHelper.VibrateByType(VibrateTypes.Selection);
        VibrateHelper.VibrateByType(VibrateTypes.Failure);
        VibrateHelper.ContinuousVibrate(0.5f, 0.5f);
        VibrateHelper.SetVibrateParams(1, 2, 3, 4, 5, 10, 20, 30, 40, 50);
        VibrateHelper.VibrateByType(VibrateTypes.Skill);
        VibrateHelper.SetVibrateEnabled(false);
        VibrateHelper.VibrateByType(VibrateTypes.HeavyImpact);

        // Half a second at half strength gives 500 milliseconds and 127, as 127.5 is cut down.
        // Skill uses the new values: the first two arguments as timings, the seventh as amplitude.
        // The call after the switch went off adds no entry.
        Assert.Equal(["0 40 / 0 120", "20 / 20", "0 40 20 40 20 80 20 20 / 0 120 0 120 0 255 0 20", "500 / 127", "0 1 2 / 0 0 20"], Played);
    }

    /// <summary>
    /// The longer effects are built from the single impacts with pauses of 20 between them. Success
    /// is the light impact, "20 / 20", a pause, then the heavy one, "80 / 255"; Failure is medium,
    /// medium, heavy, light.
    /// </summary>
    [Theory]
    [InlineData(VibrateTypes.Selection, "20 / 20")]
    [InlineData(VibrateTypes.LightImpact, "0 20 / 0 20")]
    [InlineData(VibrateTypes.MediumImpact, "0 40 / 0 120")]
    [InlineData(VibrateTypes.HeavyImpact, "0 80 / 0 255")]
    [InlineData(VibrateTypes.RigidImpact, "0 20 / 0 255")]
    [InlineData(VibrateTypes.SoftImpact, "0 80 / 0 40")]
    [InlineData(VibrateTypes.Success, "0 20 20 80 / 0 20 0 255")]
    [InlineData(VibrateTypes.Warning, "0 80 20 40 / 0 255 0 120")]
    [InlineData(VibrateTypes.Failure, "0 40 20 40 20 80 20 20 / 0 120 0 120 0 255 0 20")]
    [InlineData(VibrateTypes.Skill, "0 20 40 / 0 0 120")]
    public void Every_type_plays_its_own_waveform(VibrateTypes type, string waveform)
    {
        using var host = Start();

        VibrateHelper.VibrateByType(type);

        Assert.Equal([waveform], Played);
    }

    [Fact]
    public void A_type_outside_the_known_ones_plays_the_plain_buzz()
    {
        using var host = Start();
        var buzzes = 0;
        App.VibrationRequested += () => buzzes++;

        VibrateHelper.VibrateByType((VibrateTypes)99);

        Assert.Equal(1, buzzes);
        Assert.Empty(Played);
    }

    /// <summary>
    /// Effects with amplitudes came to Android with API 26. API 25 must therefore get timings
    /// alone, and so must a system whose effects are switched off.
    /// </summary>
    [Theory]
    [InlineData("Android OS 7.1 / API-25 (build)", "")]
    [InlineData("Linux 6.1.0-37-amd64", "\"noVibrationEffects\": true")]
    public void An_old_phone_gets_plain_patterns(string system, string switches)
    {
        using var host = Start(switches);
        App.SystemDescription = system;

        VibrateHelper.VibrateByType(VibrateTypes.MediumImpact);
        VibrateHelper.Vibrate();

        Assert.Equal(["0 40 /", "0 20 /"], Played);
    }

    [Fact]
    public void Without_a_vibrator_service_the_plain_buzz_plays_instead()
    {
        using var host = Start("\"noVibrator\": true");
        var buzzes = 0;
        App.VibrationRequested += () => buzzes++;

        VibrateHelper.VibrateByType(VibrateTypes.MediumImpact);
        // Cancelling without a service must neither throw nor buzz, so the count stays at 1.
        VibrateHelper.CancelVibrate();

        Assert.Equal((1, false), (buzzes, VibrateHelper.IsSupportedVibrate()));
        Assert.Empty(Played);
    }

    static HeadlessHost Start(string switches = "")
    {
        var host = new HeadlessHost();
        // The switches are set before the device is installed, so that it finds them in place. The
        // caller owns the host and disposes of it.
        Settings.Override($$"""{ "deviceStandIn": { {{switches}} } }""");
        DesktopDevice.Install();
        return host;
    }
}
