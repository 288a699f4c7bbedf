/*
 * Checks what the program keeps on disk: preferences, the private data folder and layered
 * settings. Each test has a temporary folder of its own. Restarts are played by running CountStart
 * in a fresh context on the same folder, so that only the files carry over; LoadSound writes a
 * base file and an override, then loads both.
 */
namespace Quillary.Tests.Platform;

public sealed class StoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Prefs_survive_a_restart_and_a_damaged_file_is_kept_aside()
    {
        Assert.Equal(1, FreshContext.Run(CountStart, folder));
        Assert.Equal(2, FreshContext.Run(CountStart, folder));
        // The closing brace is missing. The count starts again at 1, and the unreadable text must
        // survive unchanged beside the new file.
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"starts\": 7");
        Assert.Equal(1, FreshContext.Run(CountStart, folder));
        Assert.Equal("{\"starts\": 7", File.ReadAllText(Path.Combine(folder, "prefs.json.damaged")));
    }

    [Fact]
    public void Prefs_far_larger_than_any_real_ones_are_not_taken()
    {
        var file = Path.Combine(folder, "prefs.json");
        // The JSON is well formed and the padding alone is as long as the limit, so size is the
        // only ground for refusal. Had it been taken, the count would be 8.
        File.WriteAllText(file, $$"""{"starts": 7, "padding": "{{new string('x', (int)AtomicFile.LargestStore)}}"}""");

        Assert.Equal(1, FreshContext.Run(CountStart, folder));
        Assert.True(new FileInfo(file + ".damaged").Length > AtomicFile.LargestStore);
    }

    [Fact]
    public void The_data_folder_is_made_private_and_kept_so()
    {
        if (OperatingSystem.IsWindows()) return;
        var made = Path.Combine(folder, "made");
        PrivateFolder.Create(made);
        Assert.Equal(PrivateFolder.OwnerOnly, File.GetUnixFileMode(made));

        // An existing folder that others can read must be narrowed too, not just a new one.
        var opened = Directory.CreateDirectory(Path.Combine(folder, "opened"), PrivateFolder.OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        PrivateFolder.Create(opened.FullName);
        Assert.Equal(PrivateFolder.OwnerOnly, File.GetUnixFileMode(opened.FullName));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_last_file_whole_and_is_tried_again()
    {
        using var host = new HeadlessHost(folder);
        var (file, temporary) = (Path.Combine(folder, "prefs.json"), Path.Combine(folder, "prefs.json.tmp"));
        Prefs.SetString("name", "first");
        Prefs.Save();
        // A folder in the place of the temporary file makes the write fail before the real file is
        // touched.
        Directory.CreateDirectory(temporary);
        Prefs.SetString("name", "second");
        Prefs.Save();
        Assert.Contains("first", File.ReadAllText(file));
        Assert.Single(host.Errors);

        Directory.Delete(temporary);
        // No further save is asked for: the retry comes by itself as time passes.
        host.Wait(1.5);
        Assert.Contains("second", File.ReadAllText(file));
    }

    /// <summary>
    /// An unknown key, a wrong type and a fraction for a whole number are named by their path in
    /// the settings. Text that cannot be parsed has no such path, so the file is named.
    /// </summary>
    [Theory]
    [InlineData("""{ "sound": { "volme": 1 } }""", "sound.volme")]
    [InlineData("""{ "sound": { "volume": "loud" } }""", "sound.volume")]
    [InlineData("""{ "sound": { "volume": 1.5 } }""", "sound.volume")]
    [InlineData("""{ "sound": """, "settings.json")]
    public void A_bad_setting_is_refused_by_name(string overrides, string name) =>
        Assert.Contains(name, Assert.Throws<SettingsException>(() => LoadSound(overrides)).Message);

    [Fact]
    public void An_override_replaces_only_what_it_names() => Assert.Equal(new Sound(9, true), LoadSound("""{ "sound": { "volume": 9 } }"""));

    /// <summary>
    /// Saves nothing itself, so the new count has to be on disk by the time the host is disposed.
    /// </summary>
    static int CountStart(string folder)
    {
        using var host = new HeadlessHost(folder);
        Prefs.SetInt("starts", Prefs.GetInt("starts") + 1);
        return Prefs.GetInt("starts");
    }

    Sound LoadSound(string overrides)
    {
        // One folder serves as both, so the base file and the override lie side by side.
        App.ProgramFolder = App.DataFolder = folder;
        File.WriteAllText(Path.Combine(folder, "appsettings.json"), """{ "sound": { "volume": 5, "music": true } }""");
        File.WriteAllText(Path.Combine(folder, "settings.json"), overrides);
        Settings.Load();
        return Settings.Get<Sound>("sound");
    }

    sealed record Sound(int Volume, bool Music);
}
