using System.Diagnostics.CodeAnalysis;

namespace Quillary.Framework.Packages.Storage;

/// <summary>What a package operation gave, or why it gave nothing.</summary>
public readonly record struct Outcome<T>(T? Value, string? Error) where T : class
{
    [MemberNotNullWhen(true, nameof(Value))]
    public bool Succeeded => Error is null;

    public static Outcome<T> Failure(string error) => new(null, error);

    public static implicit operator Outcome<T>(T value) => new(value, null);

    /// <summary>Runs work on files, which may be absent, locked or damaged.</summary>
    internal static Outcome<T> Of(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return Failure(error.Message);
        }
    }
}
