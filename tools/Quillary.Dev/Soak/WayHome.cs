using Quillary.Framework.Windows;
using Quillary.Game.Home;
using Quillary.Game.Level;
using Quillary.Game.Rewards.Flights;
using Quillary.Headless;

namespace Quillary.Dev.Soak;

/// <summary>Gets to the home page from any screen as a person would: by the buttons that look like a way out, or by trying things.</summary>
static class WayHome
{
    const int MostTries = 200;
    const double Pause = 0.7;

    /// <summary>The reward window's collect button comes before the home tab, which lies within reach beside it.</summary>
    static readonly string[] exits = ["Claim", "reward_collect", "quit", "Close", "Cancelled", "OK", "HomeTab", "Pause"];

    public static bool IsHome => !App.IsPaused && !LevelControl.Instance.IsRunning
        && UIManager.Instance.GetCurrentTopWindow() is Window_Menu
        && UIManager.Instance.GetWindow<Window_Menu>()!.GetCurrentWindowType() == NavigateType.Home
        && Player.Named("Play").Any(Player.CanReach);

    /// <summary>False if there is none.</summary>
    public static bool Take(Player player, Random random)
    {
        for (var tries = 0; tries < MostTries; tries++)
        {
            Hands.RestoreWindow();
            if (IsHome) return true;

            // Most screens are left by an exit or by waiting; guides and the first level want something else.
            if (tries % 8 == 7) TrySomething(player, random);
            else if (exits.Select(name => Hands.AnyControl(random, name)).FirstOrDefault(exit => exit != null) is { } exit) player.Host.Click(exit);
            player.Wait(Pause);
        }

        return false;
    }

    /// <summary>For the finding's reader: which windows are locked, and what lies over the buttons that cannot be reached.</summary>
    public static string Obstacles()
    {
        var windows = (UIManager.Existing?.GetAllShownWindows() ?? []).Select(window => $"{window.GetType().Name}{(window.IsLock ? " (locked)" : "")}");
        var covered = World.FindAll<Control>().Where(control => control.SceneObject.ActiveInHierarchy && !Player.CanReach(control))
            .Select(control => (control, cover: HitTest.Top(HeadlessHost.ScreenPointOf(control))?.Graphic))
            .Where(pair => pair.cover != null && pair.control.GetComponentInParent<BaseWindow>() == UIManager.Instance.GetCurrentTopWindow())
            .Select(pair => $"{pair.control.Name} under {PathOf(pair.cover!.Transform)}");
        var flights = (UIManager.Existing?.GetAllShownWindows() ?? []).OfType<FlightWindow>().Select(flight =>
        {
            var pieces = flight.GetComponentsInChildren<FlyItem>(includeInactive: true);
            var flying = pieces.Where(piece => piece.SceneObject.ActiveInHierarchy).Select(piece => $"{piece.Name} at {HeadlessHost.ScreenPointOf(piece)}");
            return $"{flight.GetType().Name} with {pieces.Length} pieces, active: {string.Join(", ", flying)}";
        });
        return $"Time scale {FrameTime.Scale}, paused {App.IsPaused}; shown: {string.Join(", ", windows)}; top {UIManager.Instance.GetCurrentTopWindow()?.GetType().Name}; covered: {string.Join(", ", covered)}; flights: {string.Join("; ", flights)}";

        static string PathOf(Transform node) => node.Parent == null ? node.Name : $"{PathOf(node.Parent)}/{node.Name}";
    }

    static void TrySomething(Player player, Random random)
    {
        if (Hands.CanTouchBoard) new Bot(player).Play(stopWhen: () => !Hands.CanTouchBoard);
        else if (random.Next(3) == 0) player.PressBack();
        else player.Click(random.Next(4) == 0 ? Screen.Size / 2 : Hands.PromisingPoint(random));
    }
}
