using System.Globalization;
using System.Reflection;
using Quillary.Framework.Windows;

namespace Quillary.Dev.Screens;

/// <summary>Runs the tours, each in a game of its own.</summary>
static class ScreensCommand
{
    /// <summary>Starts the lines in which a tour names a window that its pictures showed; they are read, not printed.</summary>
    const string ShownMark = "shown window ";

    static IEnumerable<MethodInfo> Tours => typeof(ScreensCommand).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(TourAttribute)));

    public static int Run(string folder, string language = "en", string filter = "")
    {
        var names = Tours.Select(NameOf).Where(name => name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        var results = Workers.Run(names.Select(name => new[] { "tour", name, folder, language })).ToList();
        var shown = new HashSet<string>();
        foreach (var line in results.SelectMany(result => result.Output.Split('\n')))
        {
            if (line.StartsWith(ShownMark, StringComparison.Ordinal)) shown.Add(line[ShownMark.Length..].TrimEnd());
            else if (line != "") Console.WriteLine(line);
        }
        var failed = results.Count(result => result.ExitCode != 0);

        // Only the whole set of tours can tell which windows none of them reaches.
        var unseen = filter == "" ? Windows().Where(window => !shown.Contains(window)).ToList() : [];
        foreach (var window in unseen) Console.WriteLine($"no tour shows the window {window}");
        Console.WriteLine($"{results.Count} tours, {failed} with faults; the pictures are in {folder}");
        return failed == 0 && unseen.Count == 0 ? 0 : 1;
    }

    public static int RunTour(string name, string folder, string language)
    {
        var photographer = new Photographer(folder, new CultureInfo(language));
        try
        {
            Tours.Single(tour => NameOf(tour) == name).CreateDelegate<Action<Photographer>>()(photographer);
        }
        catch (Exception exception)
        {
            Console.WriteLine($"{name} broke off: {exception}");
            return 1;
        }
        foreach (var complaint in photographer.Complaints) Console.WriteLine(complaint);
        foreach (var window in photographer.Windows) Console.WriteLine(ShownMark + window);
        return photographer.Complaints.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Every window and page that the game can open with a look of its own. Those built on the empty window hold a
    /// queue's place, host effects or serve a developer by hand, and have nothing of their own to show.
    /// </summary>
    static IEnumerable<string> Windows() =>
        new[] { typeof(BaseWindow).Assembly, typeof(Game.Launch.Procedure_Init).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(BaseWindow)) && !type.IsAbstract && !type.IsGenericTypeDefinition)
            .Where(type => type.GetCustomAttribute<UIPkgPathAttribute>(inherit: true)?.path != UIResourceDefine.EmptyWindowPath)
            .Select(type => type.FullName!)
            .Order(StringComparer.Ordinal);

    static string NameOf(MethodInfo tour) => $"{tour.DeclaringType!.Name}.{tour.Name}";
}
