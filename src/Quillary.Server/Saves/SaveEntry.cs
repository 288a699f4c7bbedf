namespace Quillary.Server.Saves;

/// <summary>The unit that uploads replace: a save name in the section "root", or a document in a collection.</summary>
internal sealed record SaveEntry(string Section, string Name, string Json);
