/*
 * Checks version tracking, stored settings, pausing and scene loading against the framework's
 * static services. A test creates its HeadlessHost before touching those services and disposes it
 * at the end. Delays and scene loads move on only while the host steps or waits, so the assertions
 * follow that progress.
 */
namespace Quillary.Tests.Application;

public class ApplicationTests
{
    /// <summary>
    /// Parts are compared as numbers, so 1.10.0 is newer than 1.3.0. The two-part 1.2 is not taken
    /// as older, while the unreadable part in 1.x.3 ranks below 3. The install version stays the
    /// first one seen.
    /// </summary>
    [Theory]
    [InlineData("1.2.9", true)]
    [InlineData("1.3.0.7", false)]
    [InlineData("1.10.0", false)]
    [InlineData("1.2", false)]
    [InlineData("1.x.3", true)]
    public void Only_a_start_after_an_older_version_counts_as_an_update(string before, bool updated)
    {
        using var host = new HeadlessHost();
        App.Version = before;
        CAppVersion.Init();
        Assert.False(CAppVersion.HaveUpdateAppVersion);

        App.Version = "1.3.0";
        CAppVersion.Init();
        Assert.Equal((updated, before, "1.3.0"), (CAppVersion.HaveUpdateAppVersion, CAppVersion.InstallGameVersion, CAppVersion.lastLoginGameVersion));
    }

    [Fact]
    public void Settings_written_off_the_main_thread_are_dropped()
    {
        using var host = new HeadlessHost();
        var worker = new Thread(() => GamePrefs.SetInt("k", 5));
        worker.Start();
        worker.Join();
        Assert.False(GamePrefs.HasKey("k") || GamePrefs.IsDirty);

        GamePrefs.SetInt("k", 2);
        Assert.True(GamePrefs.IsDirty);
        // The stored 2 reads as false, and since the key exists the default of true is not used.
        Assert.False(GamePrefs.GetBool("k", true));
    }

    [Fact]
    public void Pause_holds_delays_in_game_time_but_not_those_in_real_time()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        CAppStateCtrl.onPauseGame += () => calls.Add("pause");
        CAppStateCtrl.onResumeGame += () => calls.Add("resume");
        // Nothing is paused yet, so this call must raise no event: the expected list begins with
        // pause.
        CAppStateCtrl.Instance.ResumeGame();
        CoroutineController.DelayDoAction(0.5f, () => calls.Add("game"));
        CoroutineController.DelayDoAction(0.5f, realtime: true, () => calls.Add("real"));

        EngineLoop.SetPaused(true);
        CAppStateCtrl.Instance.PauseGame();
        host.Wait(1);
        // Lifting the engine's pause is what raises resume here; the game-time delay finishes only
        // afterwards.
        EngineLoop.SetPaused(false);
        host.Wait(1);

        Assert.Equal(["pause", "real", "resume", "game"], calls);
    }

    [Fact]
    public void Scene_is_ready_only_once_loaded_and_is_not_loaded_twice()
    {
        using var host = new HeadlessHost();
        AssetRegistry.Add(new CodeAsset("Scenes/Yard", () => new SceneObject("Yard"), AssetRegistry.DefaultPackage));
        var scenes = CSceneManager.Instance;
        var entered = new List<(string, bool)>();
        // Readiness is sampled inside the event, so the scene must already be ready when listeners
        // hear of it.
        scenes.act_onSceneChange_Enter += scene => entered.Add((scene, scenes.IsReadyOnScene(scene)));

        CSceneManager.LoadScene("Yard");
        Assert.False(scenes.IsReadyOnScene("Yard"));
        host.Step(5);
        CSceneManager.LoadScene("Yard");
        CSceneManager.LoadScene("");
        host.Step(5);

        Assert.Equal([("Yard", true)], entered);
        Assert.Same(scenes, CSceneManager.Instance);
    }
}
