namespace Quillary.Framework.Packages.Storage;

/// <summary>How far a download has come.</summary>
public readonly record struct DownloadProgress(int TotalFiles, int FinishedFiles, long TotalBytes, long FinishedBytes);
