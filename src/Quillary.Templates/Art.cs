using Quillary.Framework.Packages;

namespace Quillary.Templates;

/// <summary>The sprites of content/art, for templates.</summary>
public static class Art
{
    /// <summary>The sprite of that name, held for good. A name that resolves to nothing is reported, and answers null.</summary>
    public static Sprite? Get(string name)
    {
        if (AppResources.Load<Sprite>(name) is { } resource) return resource;

        // A manager that was first created here would become part of the template that is being built.
        if (PkgCenter.InstanceNotAutoCreate?.FindPackage(PackageNames.Default)?.Load<Sprite>(name)?.Asset is Sprite sprite) return sprite;
        MissingContent.Report("sprite", name);
        return null;
    }
}
