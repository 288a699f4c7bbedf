namespace Quillary.ContentBuilder.Building;

/// <summary>A bundle of a package. A bundle is the least that an update downloads.</summary>
public readonly record struct BundleId(string Package, string Name)
{
    /// <summary>A bundle named by words that may be empty or hold anything.</summary>
    public static BundleId Of(string package, params string[] words) =>
        new(package, string.Concat(string.Join('_', words).Select(c => char.IsAsciiLetterOrDigit(c) ? char.ToLowerInvariant(c) : '_')).Trim('_'));
}
