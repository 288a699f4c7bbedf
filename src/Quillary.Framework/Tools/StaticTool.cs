using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using System.Text.RegularExpressions;
using System.Xml;
using Quillary.Framework.Packages;

namespace Quillary.Framework.Tools;

/// <summary>The framework's static utilities, one topic to a file. This file: texts and copies.</summary>
public static partial class StaticTool
{
    public static string StrAppend(params ReadOnlySpan<string?> strArray) => string.Concat(strArray);

    public static string StrAppendFormat(string str, params ReadOnlySpan<object?> values) => string.Format(str, values);

    public static bool RegexMatchTest(string? _source, Regex? _rgx) => !string.IsNullOrEmpty(_source) && _rgx?.IsMatch(_source) == true;

    /// <summary>The text of the first match, or an empty one.</summary>
    public static string RegexCatchTest(string _str, Regex _rgx) => _rgx.Match(_str).Value;

    /// <summary>Whether the pattern occurs in the text.</summary>
    public static bool IsStringInclude(string? _oStr, [StringSyntax(StringSyntaxAttribute.Regex)] string _tStr) =>
        RegexMatchTest(_oStr, new Regex($"({_tStr})+"));

    public static string LimitTextLength(string text, int limitLength = 1000, string tailStr = "...") =>
        text.Length > limitLength ? text[..limitLength] + tailStr : text;

    /// <summary>Joins two paths, the second of which may begin with a separator.</summary>
    public static string Combine(string dir0, string dir1)
    {
        if (dir1.StartsWith('/')) dir1 = dir1[1..];
        if (dir1.StartsWith('\\')) dir1 = dir1[1..];
        return Path.Combine(dir0, dir1);
    }

    public static Color StringToColor(string? str, Color DefaultColor = default) => Color.TryParse(str, out var color) ? color : DefaultColor;

    /// <summary>A deep copy of a serialisable object, made through a byte stream.</summary>
    public static T BinaryDeepCopy<T>(T t)
    {
        var serializer = new DataContractSerializer(t?.GetType() ?? typeof(T), new DataContractSerializerSettings { PreserveObjectReferences = true });
        using var buffer = new MemoryStream();
        using (var writer = XmlDictionaryWriter.CreateBinaryWriter(buffer, null, null, ownsStream: false))
        {
            serializer.WriteObject(writer, t);
        }

        using var reader = XmlDictionaryReader.CreateBinaryReader(buffer.ToArray(), XmlDictionaryReaderQuotas.Max);
        return (T)serializer.ReadObject(reader)!;
    }

    public static void KillTweener(Tween? tweener, bool complete = false)
    {
        if (complete) tweener?.Complete();
        tweener?.Kill();
    }

    public static T? LoadSettingsAsset<T>(string path, string packageName = PackageNames.Default) where T : EngineObject =>
        ResourceManager.Instance.LoadSync<T>(path, packageName);
}
