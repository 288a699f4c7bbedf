namespace Quillary.Framework.Packages.Storage;

/// <summary>How many files are fetched at once, how often a failed one is tried again, and how long each try may take.</summary>
public readonly record struct DownloadLimits(int FilesAtOnce, int Retries, int TimeoutSeconds);
