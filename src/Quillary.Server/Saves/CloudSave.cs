namespace Quillary.Server.Saves;

/// <summary>A user's cloud copy. <paramref name="Entries"/> is null when only its stamp was asked for.</summary>
internal sealed record CloudSave(int Version, long UpdatedAt, string Device, List<SaveEntry>? Entries = null);
