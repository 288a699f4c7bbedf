using Quillary.Framework.Net;
using Quillary.Framework.Windows;
using Quillary.Game.Events;
using Quillary.Game.Home;
using Quillary.Game.Home.Navigation;
using Quillary.Headless;

namespace Quillary.Dev.Soak;

/// <summary>Wins level after level in one process, which must then be no bigger than it was early on.</summary>
static class LongRun
{
    const int Levels = 200;
    const int WarmUpLevels = 20;

    /// <summary>
    /// The memory is held to account from here on: the windows that the levels bring for the first time, the star
    /// chest's among them, have been made by then, and their pictures loaded.
    /// </summary>
    const int SettledLevels = 110;
    const double MostGrowth = 1.1;

    /// <summary>How many places whose objects or handlers grew a finding names, the most grown first.</summary>
    const int GrownPlacesShown = 12;

    public static Report Run(int seed) => Report.OfWorker("long", $"{seed}");

    public static void Play(int seed, Report report)
    {
        var watch = new Watch(report) { Story = () => $"after {Tourist.LevelsWon} levels" };
        using var player = Player.Start(new() { Seed = seed, Server = ServerSettings.Local, ExpectedErrors = [""] });
        var tourist = new Tourist(player, new Random(seed));

        var early = MeasureAfter(WarmUpLevels);
        var settled = MeasureAfter(SettledLevels);
        var late = MeasureAfter(Levels);
        Compare(report, early, settled, late);

        Census MeasureAfter(int levels)
        {
            while (Tourist.LevelsWon < levels)
            {
                tourist.WinLevel();
                watch.LetSettle(player);
                Watch.Draw();
            }

            // Effects end, and what waits to be released is.
            player.Wait(30);
            tourist.GoHome();
            VisitEveryPage(player);
            return Census.Take();
        }
    }

    /// <summary>
    /// A page of home fills its list when it shows and keeps the rows in its pool until home is let go for a level;
    /// whether the way home happened to pass a page is chance, so every count is taken with each page shown once.
    /// </summary>
    static void VisitEveryPage(Player player)
    {
        var bar = player.WaitFor<NavigateWindow>();
        foreach (var item in bar.navigateItems.Append(bar.GetNavigateItem(NavigateType.Home)!))
        {
            player.Click(item.btn_main);
            player.Wait(1.5);
        }

        player.Wait(30);
    }

    /// <summary>
    /// A window is made the first time it is asked for and kept, so the windows that the later levels brought are no
    /// growth, once each. Everything else must stay as it was: the objects outside them, the handlers of the buses, and
    /// the memory once those windows are there.
    /// </summary>
    static void Compare(Report report, Census early, Census settled, Census late)
    {
        var made = late.Windows.Where(window => !early.Windows.Contains(window)).ToList();
        var newWindows = made.Where(window => !made.Exists(outer => outer != window && IsWithin(window, outer))).ToList();
        var sizes = new (string Name, long Early, long Late, Dictionary<string, long> Before, Dictionary<string, long> After)[]
        {
            ("objects", early.Objects.Values.Sum(), late.Objects.Values.Sum() - newWindows.Sum(late.SizeOf),
                early.Objects, late.Objects.Where(place => !newWindows.Exists(window => IsWithin(place.Key, window))).ToDictionary()),
            ("handlers", early.Handlers.Values.Sum(), late.Handlers.Values.Sum(), early.Handlers, late.Handlers),
        };

        report.Count($"windows_made_after_{WarmUpLevels}", newWindows.Count);
        report.Count($"windows_made_after_{SettledLevels}", late.Windows.Count(window => !settled.Windows.Contains(window)));
        report.Count($"objects_of_those_windows", newWindows.Sum(late.SizeOf));
        report.Count($"resident_kb_after_{WarmUpLevels}", early.ResidentKb);
        foreach (var (name, before, after, places, laterPlaces) in sizes)
        {
            report.Count($"{name}_after_{WarmUpLevels}", before);
            report.Count($"{name}_after_{Levels}", after);
            if (after > before * MostGrowth) report.Find($"The game has grown: {name} went from {before} to {after}.", Grown(places, laterPlaces));
        }

        report.Count($"resident_kb_after_{SettledLevels}", settled.ResidentKb);
        report.Count($"resident_kb_after_{Levels}", late.ResidentKb);
        if (late.ResidentKb > settled.ResidentKb * MostGrowth)
        {
            report.Find($"The game has grown: resident_kb went from {settled.ResidentKb} to {late.ResidentKb}.", $"after {SettledLevels} and {Levels} levels");
        }

        foreach (var twice in late.Windows.GroupBy(window => window).Where(alike => alike.Count() > 1))
        {
            report.Find($"The scene holds {twice.Count()} windows at {twice.Key}.");
        }
    }

    static bool IsWithin(string place, string ancestor) => place == ancestor || place.StartsWith($"{ancestor}/", StringComparison.Ordinal);

    /// <summary>For the finding's reader: the places that grew, each with all that lies within it.</summary>
    static string Grown(Dictionary<string, long> before, Dictionary<string, long> after)
    {
        var earlier = Subtrees(before);
        var grown = Subtrees(after).Select(place => (place.Key, growth: place.Value - earlier.GetValueOrDefault(place.Key)))
            .Where(place => place.growth > 0).OrderByDescending(place => place.growth).ThenByDescending(place => place.Key.Length).Take(GrownPlacesShown);
        return string.Join('\n', grown.Select(place => $"  +{place.growth} {place.Key}"));

        static Dictionary<string, long> Subtrees(Dictionary<string, long> places) => places
            .SelectMany(place => Enumerable.Range(1, place.Key.Count(c => c == '/') + 1).Select(depth => (key: string.Join('/', place.Key.Split('/')[..depth]), place.Value)))
            .GroupBy(place => place.key).ToDictionary(group => group.Key, group => group.Sum(place => place.Value));
    }

    /// <summary>
    /// The objects of the scene counted by their place in it (the path of names from the root, so that the clones of
    /// one template count together), the places of its windows, and the handlers of the buses counted by their event.
    /// </summary>
    sealed record Census(Dictionary<string, long> Objects, List<string> Windows, Dictionary<string, long> Handlers, long ResidentKb)
    {
        public static Census Take()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

            // Not the managed heap alone: pictures lie outside it, and a third of it is buffers that the runtime drops when it sees fit.
            return new(
                World.Objects().CountBy(PlaceOf).ToDictionary(place => place.Key, place => (long)place.Value),
                [.. World.FindAll<BaseWindow>(includeInactive: true).Select(window => PlaceOf(window.SceneObject))],
                Enum.GetValues<EventManagerType>().SelectMany(bus => (CEventManagerCtrl.Instance.GetEventManager(bus)?.HandlerCounts() ?? [])
                    .Select(count => (name: $"{bus} {EventName(bus, count.EventType)}", count.Handlers)))
                    .ToDictionary(count => count.name, count => (long)count.Handlers),
                Environment.WorkingSet >> 10);
        }

        public long SizeOf(string window) => Objects.Where(place => IsWithin(place.Key, window)).Sum(place => place.Value);

        static string PlaceOf(SceneObject node) => node.Transform.Parent is { } parent ? $"{PlaceOf(parent.SceneObject)}/{node.Name}" : node.Name;

        static string EventName(EventManagerType bus, int eventType) => bus switch
        {
            EventManagerType.Game => $"{(GameEventType)eventType}",
            EventManagerType.App => $"{(AppEventType)eventType}",
            _ => $"{eventType}",
        };
    }
}
