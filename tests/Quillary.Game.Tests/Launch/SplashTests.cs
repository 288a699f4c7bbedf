using Quillary.Game.Launch;
using Quillary.Game.Launch.Splash;

namespace Quillary.Tests.Launch;

public class SplashTests
{
    [Fact]
    public void Splash_outlives_the_menu_load_fills_its_bar_and_then_closes()
    {
        using var game = Headless.Player.Launch();
        var splash = World.Find<SplashCtrl>()!;
        var percent = splash.GetComponentInChildren<Label>()!;
        Assert.Equal("0%", percent.Text);

        game.WaitUntil(() => SceneLoader.ActiveScene == AppSetting.MenuSceneName);
        game.WaitUntil(() => splash.CurProcess > 0.999f);
        game.Wait(0.7);
        Assert.Equal((true, "100%"), (splash.IsAlive(), percent.Text));

        game.Wait(0.2);
        Assert.False(splash.IsAlive());
    }

    [Fact]
    public void Bar_waits_at_nine_tenths_while_nothing_loads()
    {
        using var game = Headless.Player.Launch();
        World.Find<GameLauncher>()!.availableProcedureTypeNames = [typeof(Procedure_Splash).FullName!, typeof(Procedure_Init).FullName!];
        game.Wait(10);

        Assert.Equal(0.9f, World.Find<SplashCtrl>()!.CurProcess);
        Assert.Null(World.Find<GameLauncher_HotFix>());
    }
}
