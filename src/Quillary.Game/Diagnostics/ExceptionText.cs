/*
 * Turns raw error text into an ExceptionInfo. Read picks a pattern by log level, leaves the
 * unhandled form to ReadUnhandled, and fills whatever was not found from the level and the
 * message. StackOf works from a live exception instead and formats its frames through Describe.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Quillary.Game.Diagnostics;

/// <summary>Reads an error's kind, reason and stack out of a log line or an exception.</summary>
public static partial class ExceptionText
{
    const string EnginePrefix = "QuillaryEngine";
    const string FrameMark = " at ";
    const string ScriptTraceMark = "stack traceback:";

    /// <summary>A message in no known form is the reason as it stands, and the error is named after its log level.</summary>
    public static ExceptionInfo Read(string message, string stack, LogLevel level)
    {
        // At level Exception, "FormatException: bad id" gives the kind "FormatException" and the
        // reason "bad id".
        var (kind, reason, frames) = level switch
        {
            LogLevel.Error when Unhandled().Match(message) is { Success: true } match => ReadUnhandled(match),
            LogLevel.Exception when message.Contains("Exception") && Thrown().Match(message) is { Success: true } match =>
                (match.Groups["errorType"].Value.Trim(), match.Groups["errorMessage"].Value.Trim(), ""),
            _ => ("", "", ""),
        };
        // "disk full" at level Error matches no pattern, so it is named "QuillaryEngineError" and
        // keeps its whole message as the reason.
        return new ExceptionInfo(kind != "" ? kind : EnginePrefix + level, reason != "" ? reason : message, stack + frames);
    }

    /// <summary>The stack of an exception, one line for each frame.</summary>
    public static string StackOf(Exception exception) => string.Join('\n', new StackTrace(exception, fNeedFileInfo: true).GetFrames().Select(Describe));

    static (string Kind, string Reason, string Frames) ReadUnhandled(Match match)
    {
        var (kind, detail) = (match.Groups["exceptionName"].Value.Trim(), match.Groups["exceptionDetail"].Value.Trim());
        // Cuts the namespace, so "System.FormatException" becomes "FormatException"; the script
        // check below relies on the bare name.
        if (kind.LastIndexOf('.') is > 0 and var dot) kind = kind[(dot + 1)..];

        var (reason, frames) = (detail, "");
        // "bad id at A.B () at C.D ()" gives the reason "bad id" and the frames "A.B ()" and "C.D
        // ()", each on its own line.
        if (detail.IndexOf(FrameMark, StringComparison.Ordinal) is > 0 and var at)
        {
            reason = detail[..at];
            frames = "\n" + detail[(at + FrameMark.Length)..].Replace(FrameMark, "\n").Replace("in <filename unknown>:0", "").Replace("[0x00000]", "").Trim();
        }

        // Script errors carry a second trace. The reason is cut again from the full detail, and
        // the script's frames follow those already found.
        if (kind == "LuaScriptException" && detail.Contains(".lua") && detail.IndexOf(ScriptTraceMark, StringComparison.Ordinal) is > 0 and var trace)
        {
            reason = detail[..trace];
            frames += "\n" + detail[(trace + ScriptTraceMark.Length)..].Replace(" [", " \n[").Trim();
        }

        return (kind, reason, frames);
    }

    /// <summary>
    /// Gives, for example, "Shop.Buy (Int32 id) (at src/Shop.cs:12)". Without a file name the
    /// location is left out, and an unknown method leaves its names empty.
    /// </summary>
    static string Describe(StackFrame frame)
    {
        var method = frame.GetMethod();
        var parameters = string.Join(", ", (method?.GetParameters() ?? []).Select(parameter => $"{parameter.ParameterType.Name} {parameter.Name}"));
        var line = $"{method?.DeclaringType?.Name}.{method?.Name} ({parameters}) ";
        if (frame.GetFileName()?.Replace('\\', '/') is not { } path) return line;

        // From the project's own folder on: what lies above it describes the build machine.
        var start = Math.Max(path.IndexOf("assets/", StringComparison.OrdinalIgnoreCase), path.LastIndexOf("src/", StringComparison.Ordinal));
        // When neither folder occurs in the path, start is -1 and the whole path is kept.
        return $"{line}(at {path[Math.Max(start, 0)..]}:{frame.GetFileLineNumber()})";
    }

    /// <summary>
    /// Singleline lets the detail run across line breaks, so frames on later lines are captured
    /// too.
    /// </summary>
    [GeneratedRegex(@"^Unhandled\s+Exception:\s*(?<exceptionName>\S+):\s*(?<exceptionDetail>.*)", RegexOptions.Singleline)]
    private static partial Regex Unhandled();

    /// <summary>
    /// The type must be one word directly before a colon, so "Load failed: x" does not match.
    /// </summary>
    [GeneratedRegex(@"^(?<errorType>\S+):\s*(?<errorMessage>.*)", RegexOptions.Singleline)]
    private static partial Regex Thrown();
}
