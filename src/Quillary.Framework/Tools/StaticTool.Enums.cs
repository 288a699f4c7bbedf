/*
 * Lists, counts and checks enum members through Enum.GetValues, and turns text into members
 * through one parser that logs failures instead of throwing.
 */
namespace Quillary.Framework.Tools;

// Operations on any enumeration.
public static partial class StaticTool
{
    public static void ForeachEnum<T>(Action<T>? eachCall) where T : struct, Enum => Enum.GetValues<T>().ForEach(eachCall);

    /// <summary>
    /// Counts names, so two names for one value count twice.
    /// </summary>
    public static int GetEnumCount<T>() where T : struct, Enum => Enum.GetValues<T>().Length;

    /// <summary>The member of that name; 0, with a logged error, when there is none.</summary>
    public static T StrToEnum<T>(string? str) where T : struct, Enum => ParseEnumOrLog<T>(str) ?? default;

    public static bool IsStringCanParseToEnum<T>(string? str) where T : struct, Enum => ParseEnumOrLog<T>(str) != null;

    /// <summary>
    /// Compares as 64-bit numbers, whatever the underlying type; an undeclared combination of flags
    /// gives false.
    /// </summary>
    public static bool IsIntCanParseToEnum<T>(int _int) where T : struct, Enum => Enum.GetValues<T>().Any(value => Convert.ToInt64(value) == _int);

    static T? ParseEnumOrLog<T>(string? str) where T : struct, Enum
    {
        try
        {
            // A null string raises ArgumentNullException, an ArgumentException, so it is logged
            // below like an unknown name.
            return Enum.Parse<T>(str!);
        }
        catch (Exception e) when (e is ArgumentException or OverflowException)
        {
            Log.Error("Enum try parse error " + e.Message);
            return null;
        }
    }
}
