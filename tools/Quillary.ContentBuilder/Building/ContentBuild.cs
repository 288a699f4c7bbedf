/*
 * Runs an incremental build in stages: list jobs, compile the stale ones, pack, look for name
 * clashes, publish, prune the cache, check. Keys drive it all: a job's key is a fingerprint of its
 * inputs, and a bundle's key is a fingerprint of its jobs' keys. Compiled assets pass from
 * compiling to packing through the cache alone. Errors are collected rather than thrown, and those
 * found before publishing stop the build there.
 */
using System.Collections.Concurrent;
using Quillary.ContentBuilder.Checks;
using Quillary.Framework.Packages.BuiltIn;
using Quillary.Framework.Packages.Manifests;

namespace Quillary.ContentBuilder.Building;

/// <summary>Compiles the sources that changed, packs the bundles that hold them, publishes the packages and checks the whole.</summary>
public sealed class ContentBuild(string contentRoot, string outputRoot)
{
    readonly BuildCache cache = new(Path.Combine(outputRoot, "cache"));
    readonly PackageOutput output = new(Path.Combine(outputRoot, StreamingAssetsDefine.RootFolderName));

    public IReadOnlyList<IContentCompiler> Compilers { get; init; } = Implementations<IContentCompiler>();

    public IReadOnlyList<IContentCheck> Checks { get; init; } = [];

    /// <summary>The package and path of every asset that is made in code.</summary>
    public IReadOnlyList<(string Package, string Path)> CodeAssets { get; init; } = [];

    /// <summary>This project's source folder. Given it, a change to a compiler's code rebuilds what that compiler made.</summary>
    public string? BuilderSources { get; init; }

    /// <summary>The game's own build, with every check.</summary>
    public static ContentBuild Standard(string contentRoot, string outputRoot, string builderSources) => new(contentRoot, outputRoot)
    {
        Checks = Implementations<IContentCheck>(),
        CodeAssets = TemplateAssets.List(),
        BuilderSources = builderSources,
    };

    public BuildSummary Run(ContentErrors errors)
    {
        var jobs = Compilers.SelectMany(JobsOf).ToList();
        var stale = jobs.Where(job => !cache.HasAssets(job.Key)).ToList();
        var summary = new BuildSummary(jobs.Count, stale.Count);

        // Sources differ a hundredfold in cost, so threads take them one at a time.
        Parallel.ForEach(Partitioner.Create(stale, EnumerablePartitionerOptions.NoBuffering), job => Compile(job, errors));
        // Packing reads every job's assets from the cache, and a failed job has none there. What
        // did compile stays cached, so the next run repeats only the failures.
        if (errors.Any) return summary;

        var groups = jobs.GroupBy(job => job.Bundle).ToList();
        // AsOrdered keeps the bundles in the order of their groups, however the threads finish.
        var bundles = groups.AsParallel().AsOrdered().Select(group => (group.Key.Package, Bundle: Pack(group))).ToList();
        ReportSharedNames(jobs, bundles.SelectMany(packed => packed.Bundle.Assets), errors);
        if (errors.Any) return summary;

        output.Publish(bundles.ToLookup(packed => packed.Package, packed => packed.Bundle));
        // Pruning must wait until packing has read the cache. Leaving out the bundle keys would
        // delete their descriptions and force every bundle to be packed again.
        cache.KeepOnly([.. jobs.Select(job => job.Key), .. groups.Select(KeyOf)]);

        var bundled = bundles.SelectMany(packed => packed.Bundle.Assets.Select(asset => (packed.Package, asset.Path)));
        var catalog = new ContentCatalog(contentRoot, bundled.Concat(CodeAssets));
        foreach (var check in Checks)
        {
            check.Run(catalog, errors);
        }

        return summary;
    }

    /// <summary>
    /// Finds implementations by reflection, so a new compiler or check needs no registration, only
    /// a constructor without parameters. Sorting by name fixes the order in which they run.
    /// </summary>
    static List<T> Implementations<T>() =>
    [
        .. typeof(ContentBuild).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];

    /// <summary>
    /// Adding, removing or changing a source changes this key, and so does a different order of the
    /// jobs.
    /// </summary>
    static string KeyOf(IGrouping<BundleId, CompileJob> bundle) => Fingerprint.Of(bundle.Select(job => job.Key).Append(bundle.Key.ToString()));

    IEnumerable<CompileJob> JobsOf(IContentCompiler compiler)
    {
        // The last part of the compiler's namespace must be the name of its source folder: a
        // compiler in Quillary.ContentBuilder.Art is fingerprinted from the folder "Art".
        var feature = compiler.GetType().Namespace!.Split('.')[^1];
        var code = BuilderSources is null ? "" : Fingerprint.OfFolder(Path.Combine(BuilderSources, feature));
        var fingerprints = new Dictionary<string, string>();
        foreach (var source in SourceFile.Under(Path.Combine(contentRoot, compiler.Folder)))
        {
            if (compiler.BundleOf(source) is not { } bundle) continue;
            var inputs = compiler.DependenciesOf(source).Append(source.FullPath).Select(FingerprintOnce);
            // The relative path belongs to the key because asset paths derive from it: a moved
            // file has the same content but must be compiled again.
            yield return new CompileJob(compiler, source, bundle, Fingerprint.Of([code, compiler.Folder, source.RelativePath, .. inputs]));
        }

        // Drawings in one folder share their definition files, so each path is fingerprinted once
        // per compiler.
        string FingerprintOnce(string path) => fingerprints.TryGetValue(path, out var known) ? known : fingerprints[path] = Fingerprint.OfFile(path);
    }

    void Compile(CompileJob job, ContentErrors errors)
    {
        try
        {
            // The list is completed before WriteAssets is called, so a compiler that fails halfway
            // leaves no entry, and the job counts as stale next time.
            cache.WriteAssets(job.Key, [.. job.Compiler.Compile(job.Source)]);
        }
        catch (Exception error)
        {
            errors.Add(job.Source.FullPath, error.Message);
        }
    }

    ManifestBundle Pack(IGrouping<BundleId, CompileJob> group)
    {
        var key = KeyOf(group);
        var folder = output.FolderOf(group.Key.Package);
        // The cached description alone is not enough: if the output folder was emptied, the file
        // it names is gone and the bundle must be written again.
        if (cache.ReadBundle(key) is { } known && File.Exists(Path.Combine(folder, known.FileName))) return known;

        var bundle = ManifestBundle.Write(folder, group.Key.Name, [.. group.SelectMany(job => cache.ReadAssets(job.Key))]);
        cache.WriteBundle(key, bundle);
        return bundle;
    }

    // The game asks for assets by bare name, so two of one kind cannot share it.
    void ReportSharedNames(List<CompileJob> jobs, IEnumerable<ManifestAsset> assets, ContentErrors errors)
    {
        // "Art/a/tree.png" and "Art/b/tree.png" clash when both are sprites; the same name for
        // assets of different kinds is allowed.
        foreach (var clash in assets.GroupBy(asset => (asset.Kind, Name: Path.GetFileNameWithoutExtension(asset.Path))).Where(group => group.Count() > 1))
        {
            // Assets do not know their source, so the jobs' cached paths are searched, and only
            // when there is a clash. The error is filed against the last source in job order and
            // names the first.
            var files = jobs
                .Where(job => cache.PathsOf(job.Key).Any(path => clash.Any(asset => asset.Path == path)))
                .Select(job => job.Source.FullPath)
                .ToList();
            errors.Add(files[^1], $"The name \"{clash.Key.Name}\" is also used in {files[0]}.");
        }
    }
}
