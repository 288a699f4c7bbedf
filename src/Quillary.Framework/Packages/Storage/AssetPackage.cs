using System.Text;
using Quillary.Framework.Packages.BuiltIn;
using Quillary.Framework.Packages.Bundles;
using Quillary.Framework.Packages.Manifests;

namespace Quillary.Framework.Packages.Storage;

/// <summary>
/// A named, versioned set of assets. Offline it is what shipped with the app. In host mode it can take on another
/// version: request it, fetch its manifest, download what it lacks, then <see cref="SaveVersion"/>. Until that last
/// step the old version goes on serving, so an update that fails changes nothing.
/// </summary>
public sealed partial class AssetPackage(string name, IPackageLogger logger) : IDisposable
{
    readonly string shippedFolder = StreamingAssetsDefine.FolderOf(name);
    readonly PackageCache cache = new(name);
    IBundleDecryption? decryption;
    IBuiltInQuery? builtIn;
    IRemoteServices? remote;
    PackageManifest? shipped;
    PackageManifest? active;
    PackageDownloader? downloader;

    public bool IsInitialized => decryption is not null && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    /// <summary>The version that serves; null when nothing shipped and nothing has been downloaded.</summary>
    public string? Version => active?.Version;

    /// <summary>Answers null, or the reason why it failed.</summary>
    public string? InitializeOffline(IBundleDecryption bundleDecryption)
    {
        var manifest = ReadShipped();
        if (!manifest.Succeeded) return manifest.Error;
        decryption = bundleDecryption;
        Activate(shipped = manifest.Value);
        return null;
    }

    /// <inheritdoc cref="InitializeOffline"/>
    public string? InitializeHost(IBundleDecryption bundleDecryption, IBuiltInQuery builtInQuery, IRemoteServices remoteServices)
    {
        if (!PackageFiles.IsPlainName(name)) return $"\"{name}\" is not a package name.";
        (decryption, builtIn, remote) = (bundleDecryption, builtInQuery, remoteServices);
        shipped = ReadShipped().Value;
        if ((cache.ReadSaved(shipped?.Version ?? "") ?? shipped) is { } manifest) Activate(manifest);
        return null;
    }

    /// <summary>The version on the CDN, asked for with a time stamp so that no cache answers. Offline it is the shipped one.</summary>
    public async Task<Outcome<string>> RequestVersionAsync(int timeoutSeconds)
    {
        if (remote is null && Version is { } local) return local;
        var file = await FetchAsync(PackageFiles.Version(name), $"?t={DateTime.UtcNow.Ticks}", timeoutSeconds);
        if (!file.Succeeded) return new(null, file.Error);
        var version = Encoding.UTF8.GetString(file.Value).Trim();
        return PackageFiles.IsPlainName(version) ? version : Outcome<string>.Failure("The answer is not a version.");
    }

    /// <summary>The manifest of a version, fetched only when it is not at hand.</summary>
    public async Task<Outcome<PackageManifest>> FetchManifestAsync(string version, int timeoutSeconds)
    {
        if (active?.Version == version) return active;
        if (shipped?.Version == version) return shipped;
        var file = await FetchAsync(PackageFiles.Manifest(name, version), "", timeoutSeconds);
        return file.Succeeded ? Outcome<PackageManifest>.Of(() => PackageManifest.Parse(file.Value, name, version)) : new(null, file.Error);
    }

    /// <summary>A downloader for the bundles of a version that neither shipped nor lie undamaged in the cache.</summary>
    public PackageDownloader CreateDownloader(PackageManifest manifest, DownloadLimits limits) =>
        downloader = new PackageDownloader([.. manifest.Bundles.Where(bundle => !IsShipped(bundle) && !cache.Holds(bundle))], remote, cache, limits);

    /// <summary>Serves this version from now on, and from the start of later runs. All its files must be there.</summary>
    public void SaveVersion(PackageManifest manifest)
    {
        if (ReferenceEquals(manifest, active)) return;
        Activate(manifest);
        var saved = Outcome<PackageManifest>.Of(() => cache.Save(manifest, shipped?.Version ?? ""));
        if (!saved.Succeeded) logger.Exception(new IOException($"The cache of {name} cannot be brought up to date: {saved.Error}"));
    }

    public void Dispose()
    {
        IsDestroyed = true;
        downloader?.Cancel();
        ForceUnloadAllAssets();
    }

    bool IsShipped(ManifestBundle bundle) => builtIn?.Query(name, bundle.FileName, bundle.FileCrc) ?? true;

    Outcome<PackageManifest> ReadShipped() => PackageFiles.IsPlainName(name) && Directory.Exists(shippedFolder)
        ? Outcome<PackageManifest>.Of(() => PackageManifest.ReadCurrent(shippedFolder, name))
        : Outcome<PackageManifest>.Failure($"The app does not ship \"{name}\".");

    async Task<Outcome<byte[]>> FetchAsync(string fileName, string query, int timeoutSeconds)
    {
        if (remote is null) return Outcome<byte[]>.Failure("The package is offline.");
        using var request = WebRequest.Get(remote.MainUrlOf(fileName) + query);
        request.TimeoutSeconds = timeoutSeconds;
        if (!request.Send().IsDone) await Wait.Until(() => request.IsDone);
        return new(request.Bytes, request.Error);
    }
}
