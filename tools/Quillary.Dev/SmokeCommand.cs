/*
 * Runs the game as a process of its own in a temporary folder, once for each renderer, and returns
 * 0 only if both runs pass.
 */
namespace Quillary.Dev;

/// <summary>Starts the real game with each renderer, lets it run through its start-up, and checks that it quits cleanly.</summary>
static class SmokeCommand
{
    /// <summary>
    /// The single &amp; runs the Cpu check even when the Auto check has failed, so both are
    /// reported.
    /// </summary>
    public static int Run() => Check("Auto") & Check("Cpu") ? 0 : 1;

    static bool Check(string renderer)
    {
        var home = Directory.CreateTempSubdirectory("quillary-smoke-");
        try
        {
            using var game = new GameProcess(home.FullName, $$"""{ "window": { "renderer": "{{renderer}}" } }""");
            var shown = game.WaitForWindow() is not null;
            if (shown) Thread.Sleep(TimeSpan.FromSeconds(8));
            // Read before Terminate, since afterwards an exit no longer shows that the game ended
            // by itself.
            var endedEarly = game.HasExited;
            var exitCode = game.Terminate();
            var problem = !shown ? "showed no window"
                : endedEarly ? "ended by itself"
                : exitCode != 0 ? $"did not quit cleanly (exit code {exitCode})"
                : game.Complaints != "" ? "logged errors"
                : null;
            Console.WriteLine($"Real window, renderer {renderer}: {problem ?? "ok"}\n{game.Complaints}".TrimEnd());
            return problem is null;
        }
        finally
        {
            // The game is disposed as the try block is left, so this deletion comes after it.
            home.Delete(recursive: true);
        }
    }
}
