using System.Globalization;
using System.Reflection;

namespace Quillary.Dev.Screens;

/// <summary>Runs the tours, each in a game of its own.</summary>
static class ScreensCommand
{
    static IEnumerable<MethodInfo> Tours => typeof(ScreensCommand).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(TourAttribute)));

    public static int Run(string folder, string language = "en", string filter = "")
    {
        var names = Tours.Select(NameOf).Where(name => name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        var results = Workers.Run(names.Select(name => new[] { "tour", name, folder, language })).ToList();
        foreach (var result in results) Console.Write(result.Output);
        var failed = results.Count(result => result.ExitCode != 0);
        Console.WriteLine($"{results.Count} tours, {failed} with faults; the pictures are in {folder}");
        return failed == 0 ? 0 : 1;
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
        return photographer.Complaints.Count == 0 ? 0 : 1;
    }

    static string NameOf(MethodInfo tour) => $"{tour.DeclaringType!.Name}.{tour.Name}";
}
