namespace Quillary.Engine.Platform;

/// <summary>Named text fields, sent in the order they were added as a URL-encoded POST body.</summary>
public sealed class WebForm
{
    readonly List<KeyValuePair<string, string>> fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public void AddField(string name, string value) => fields.Add(new(name, value));

    /// <summary>Whether two forms would make the same body; no form equals only no form.</summary>
    public static bool AreEqual(WebForm? first, WebForm? second) =>
        first is null || second is null ? first == second : first.fields.SequenceEqual(second.fields);
}
