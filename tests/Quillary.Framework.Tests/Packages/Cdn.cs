using System.Text;
using Quillary.Framework.Packages;
using Quillary.Framework.Packages.BuiltIn;
using Quillary.Framework.Packages.Bundles;
using Quillary.Framework.Packages.Manifests;

namespace Quillary.Tests.Packages;

/// <summary>A CDN on loopback that offers the shipped "Config" package with added notes, and a data folder that outlives a start.</summary>
sealed class Cdn : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("quillary-cdn-").FullName;

    public Cdn() => Server = new ScriptedServer(Serve);

    public static PackageManifest Shipped => PackageManifest.ReadCurrent(StreamingAssetsDefine.FolderOf(PackageNames.Config), PackageNames.Config);

    public ScriptedServer Server { get; }

    public string Files => Path.Combine(root, "files");

    public string DataFolder => Directory.CreateDirectory(Path.Combine(root, "data")).FullName;

    public int BundleRequests => Server.Requests.Count(request => request.Name.EndsWith(".bundle"));

    /// <summary>Publishes a version with a bundle for each text; the first is the asset "note". Answers that bundle's file.</summary>
    public string Publish(string version, params string[] texts)
    {
        var added = texts
            .Select((text, i) => new PackedAsset($"Assets/note{(i == 0 ? "" : i)}.txt", AssetKind.Text, Encoding.UTF8.GetBytes(text)))
            .Select(asset => ManifestBundle.Write(Files, "notes", [asset]))
            .ToList();
        new PackageManifest(PackageNames.Config, version, [.. Shipped.Bundles, .. added]).Publish(Files);
        return Path.Combine(Files, added[0].FileName);
    }

    public ScriptedServer.Answer Serve(ScriptedServer.Request request) =>
        Path.Combine(Files, request.Name) is var file && File.Exists(file) ? new(File.ReadAllBytes(file)) : new("", 404);

    /// <summary>Points "Config" here with the rules of the game's start-up.</summary>
    public static PkgConfig Configure(string address)
    {
        PkgGameLoader.CdnUrl = address;
        var config = PkgGameLoader.Instance.GetConfig(PackageNames.Config, false)!;
        (config.path, config.playMode, config.CheckRule, config.kFaildTryAgain) = ("Config/", PkgPlayMode.Host, AssetCheckRule.FastCheck, 0);
        return config;
    }

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(root, recursive: true);
    }
}
