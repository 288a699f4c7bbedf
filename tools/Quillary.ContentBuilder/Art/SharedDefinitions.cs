using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Quillary.ContentBuilder.Building;

namespace Quillary.ContentBuilder.Art;

/// <summary>The "_defs.svg" files, whose styles, gradients and shapes serve every drawing in their folder and below it.</summary>
static partial class SharedDefinitions
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>The files that serve a drawing, outermost first.</summary>
    public static IEnumerable<string> FilesFor(SourceFile source)
    {
        var folders = source.Folder.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return Enumerable.Range(0, folders.Length + 1)
            .Select(depth => Path.Combine([source.Root, .. folders[..depth], "_defs.svg"]))
            .Where(File.Exists);
    }

    /// <summary>Copies in the styles and whatever the drawing refers to. Of two definitions with one id, the nearer wins.</summary>
    public static void AddTo(XElement drawing, SourceFile source)
    {
        var shared = FilesFor(source).Select(Load).ToList();
        var available = new Dictionary<string, XElement>();
        foreach (var id in shared.Descendants().Attributes("id"))
        {
            available[id.Value] = id.Parent!;
        }

        var wanted = new Queue<string>(ReferencesIn(drawing));
        var added = new XElement(Svg + "defs", shared.Descendants(Svg + "style"));
        drawing.AddFirst(added);

        // A shared style may name a gradient that only some of its drawings define.
        foreach (var id in ReferencesIn(added).Where(available.ContainsKey))
        {
            wanted.Enqueue(id);
        }

        while (wanted.TryDequeue(out var id))
        {
            if (drawing.DescendantsAndSelf().Attributes("id").Any(present => present.Value == id)) continue;
            if (!available.TryGetValue(id, out var definition)) throw new InvalidDataException($"Nothing defines #{id}.");
            added.Add(definition);
            ReferencesIn(definition).ForEach(wanted.Enqueue);
        }
    }

    static XElement Load(string file)
    {
        try
        {
            return XElement.Load(file);
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"{file}: {error.Message}", error);
        }
    }

    static List<string> ReferencesIn(XElement element) =>
        [.. Reference().Matches(element.ToString(SaveOptions.DisableFormatting)).Select(match => match.Groups[1].Value).Distinct()];

    [GeneratedRegex("""(?:url\('?|href=")#([\w.-]+)""")]
    private static partial Regex Reference();
}
