using System.ComponentModel;
using System.Globalization;
using System.Reflection;

namespace Quillary.Framework.DevPanel;

/// <summary>
/// One field or button of the debug panel, read from a member of an option container by its attributes: a
/// <see cref="CategoryAttribute"/> (its page), a <see cref="DisplayNameAttribute"/> (its label), a
/// <see cref="SortAttribute"/> and, for numbers, a <see cref="NumberRangeAttribute"/> and an <see cref="IncrementAttribute"/>.
/// A getter or an action that throws is logged, and the panel goes on.
/// </summary>
public sealed class DebugOption
{
    const BindingFlags PublicMembers = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    readonly PropertyInfo? property;
    readonly MethodInfo? method;

    DebugOption(object container, MemberInfo member)
    {
        Container = container;
        MemberName = member.Name;
        Label = member.GetCustomAttribute<DisplayNameAttribute>()!.DisplayName;
        Category = member.GetCustomAttribute<CategoryAttribute>()?.Category ?? "";
        Sort = member.GetCustomAttribute<SortAttribute>()?.Priority ?? 0;
        var range = member.GetCustomAttribute<NumberRangeAttribute>();
        (Min, Max) = (range?.Min ?? double.MinValue, range?.Max ?? double.MaxValue);
        property = member as PropertyInfo;
        method = member as MethodInfo;
        Kind = property is null ? DebugOptionKind.Button : KindOf(property);
        Step = member.GetCustomAttribute<IncrementAttribute>()?.Step ?? (Kind == DebugOptionKind.Number ? 0.1 : 1);
    }

    public object Container { get; }

    public string MemberName { get; }

    public string Label { get; }

    public string Category { get; }

    public int Sort { get; }

    public DebugOptionKind Kind { get; }

    public double Min { get; }

    public double Max { get; }

    public double Step { get; }

    /// <summary>
    /// The options of a container: its public properties and methods that carry a display name, by sort priority;
    /// those of one priority keep the order in which the container declares them.
    /// </summary>
    public static List<DebugOption> Read(object container) =>
        [.. Declared(container.GetType()).Select(member => new DebugOption(container, member)).OrderBy(option => option.Sort)];

    /// <summary>The options of the containers by page, the pages in the order in which the containers first name them.</summary>
    public static List<DebugPage> Pages(IEnumerable<object> containers)
    {
        var pages = new List<DebugPage>();
        foreach (var option in containers.SelectMany(container => Declared(container.GetType()).Select(member => new DebugOption(container, member))))
        {
            if (pages.Find(page => page.Category == option.Category) is not { } page) pages.Add(page = new DebugPage(option.Category, []));
            page.Options.Add(option);
        }

        // A stable sort, so that options of one priority keep their declared order.
        foreach (var page in pages)
        {
            var sorted = page.Options.OrderBy(option => option.Sort).ToList();
            page.Options.Clear();
            page.Options.AddRange(sorted);
        }

        return pages;
    }

    /// <summary>The value, or null when the getter failed.</summary>
    public object? Read()
    {
        if (property is null) return null;
        try
        {
            return property.GetValue(property.GetMethod!.IsStatic ? null : Container);
        }
        catch (TargetInvocationException failure)
        {
            Log.Warning($"Debug option {MemberName} cannot be read: {failure.InnerException?.Message}");
            return null;
        }
    }

    /// <summary>The value as the panel writes it.</summary>
    public string Show() => Read() switch
    {
        null => "",
        float number => number.ToString("0.###", CultureInfo.InvariantCulture),
        double number => number.ToString("0.###", CultureInfo.InvariantCulture),
        IFormattable value => value.ToString(null, CultureInfo.InvariantCulture),
        var value => value.ToString() ?? "",
    };

    /// <summary>Sets the option from typed text; a number is brought into its range. False when the text is no such value.</summary>
    public bool Write(string typed)
    {
        var text = typed.Trim();
        object? value = Kind switch
        {
            DebugOptionKind.Integer when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) => (int)Math.Round(Clamp(number)),
            DebugOptionKind.Number when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) => (float)Clamp(number),
            DebugOptionKind.Toggle when bool.TryParse(text, out var on) => on,
            DebugOptionKind.Line => typed,
            _ => null,
        };
        return value is not null && Write(value);
    }

    /// <summary>Moves a number option by so many steps.</summary>
    public bool Nudge(int steps) => Read() is IConvertible value && Kind is DebugOptionKind.Integer or DebugOptionKind.Number &&
        Write((Convert.ToDouble(value, CultureInfo.InvariantCulture) + steps * Step).ToString(CultureInfo.InvariantCulture));

    public bool Write(bool on) => Kind == DebugOptionKind.Toggle && Write((object)on);

    /// <summary>Runs a button's action.</summary>
    public void Press()
    {
        if (method is null) return;
        Guarded(() => method.Invoke(method.IsStatic ? null : Container, null));
    }

    bool Write(object value)
    {
        if (property is not { CanWrite: true, SetMethod.IsPublic: true }) return false;
        var type = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
        var converted = Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        return Guarded(() => property.SetValue(property.SetMethod.IsStatic ? null : Container, converted));
    }

    // Methods, getters among them, are numbered in the order of declaration; properties are numbered in a table of their own.
    static IEnumerable<MemberInfo> Declared(Type type) => type.GetMembers(PublicMembers)
        .Where(member => member.IsDefined(typeof(DisplayNameAttribute)))
        .Where(member => member is PropertyInfo { CanRead: true } || member is MethodInfo { IsSpecialName: false } method && method.GetParameters().Length == 0)
        .OrderBy(member => member is PropertyInfo { GetMethod: { } getter } ? getter.MetadataToken : member.MetadataToken);

    bool Guarded(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (TargetInvocationException failure)
        {
            Log.Exception(failure.InnerException ?? failure);
            return false;
        }
    }

    double Clamp(double number) => Math.Clamp(number, Min, Max);

    static DebugOptionKind KindOf(PropertyInfo property)
    {
        if (property.SetMethod is not { IsPublic: true }) return DebugOptionKind.Text;
        var type = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
        return type == typeof(bool) ? DebugOptionKind.Toggle
            : type == typeof(int) || type == typeof(long) ? DebugOptionKind.Integer
            : type == typeof(float) || type == typeof(double) ? DebugOptionKind.Number
            : type == typeof(string) ? DebugOptionKind.Line
            : DebugOptionKind.Text;
    }
}
