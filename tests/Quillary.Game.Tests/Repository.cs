using System.Text.RegularExpressions;
using Quillary.Game.Tables.Schema;

namespace Quillary.Tests;

/// <summary>The files of the repository that the tests run from: its shipped tables and the sources of its tools.</summary>
static class Repository
{
    static readonly string Root = FindRoot();

    /// <summary>A shipped table, as the game reads it.</summary>
    public static T Table<T>(string file) where T : Table =>
        (T)Activator.CreateInstance(typeof(T), Game.Tables.Schema.Table.Parse(File.ReadAllText(Path.Combine(Root, "content", "tables", file))))!;

    /// <summary>Whether a C# file under the folder names the words, such as a class, not as a part of a longer name.</summary>
    public static bool Names(string folder, string words)
    {
        var pattern = new Regex($@"(?<!\w){Regex.Escape(words)}(?!\w)");
        return Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories).Any(file => pattern.IsMatch(File.ReadAllText(file)));
    }

    static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Quillary.slnx"))) folder = folder.Parent!;
        return folder.FullName;
    }
}
