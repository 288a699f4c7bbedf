using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quillary.Framework.Conversion;

/// <summary>
/// The JSON form of every record: public fields and properties under their own names, enumerations as numbers.
/// A member is written as its declared type; declare it as <c>object</c> to have a subclass written whole.
/// </summary>
public static class JsonForm
{
    public static JsonSerializerOptions Compact { get; } = new()
    {
        IncludeFields = true,
        MaxDepth = 100,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropItemProperty, ReadBackWhatIsWritten, KeepDefaultsOverNull, DropNullEntries } },
        Converters = { new DoubleConverter(), new IntConverter(), new LongConverter(), new UntypedConverter() },
    };

    public static JsonSerializerOptions Indented { get; } = new(Compact) { WriteIndented = true };

    static void DropItemProperty(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        var item = type.Properties.FirstOrDefault(member => member is { Name: "Item", AttributeProvider: PropertyInfo });
        if (item != null) type.Properties.Remove(item);
    }

    /// <summary>The library writes a read-only field and a property with a private setter, but would skip both on reading.</summary>
    static void ReadBackWhatIsWritten(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => member is { Get: not null, Set: null }))
        {
            member.Set = member.AttributeProvider switch
            {
                FieldInfo field => field.SetValue,
                PropertyInfo { CanWrite: true } property => property.SetValue,
                _ => null,
            };
        }
    }

    /// <summary>A null for a member that may not be null is read as if the member were absent, so that a damaged record cannot crash its owner.</summary>
    static void KeepDefaultsOverNull(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.PropertyType.IsValueType || member.IsSetNullable || member.Set is not { } set) continue;
            member.Set = (target, value) =>
            {
                if (value != null) set(target, value);
            };
        }
    }

    /// <summary>Likewise, a null in a list whose entries may not be null is left out.</summary>
    static void DropNullEntries(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.Set is not { } set || !IsListWithoutNulls(member)) continue;
            member.Set = (target, value) =>
            {
                while (value is IList list && list.Contains(null)) list.Remove(null);
                set(target, value);
            };
        }
    }

    static bool IsListWithoutNulls(JsonPropertyInfo member)
    {
        if (!member.PropertyType.IsGenericType || member.PropertyType.GetGenericTypeDefinition() != typeof(List<>)) return false;
        var declared = member.AttributeProvider switch
        {
            FieldInfo field => new NullabilityInfoContext().Create(field),
            PropertyInfo property => new NullabilityInfoContext().Create(property),
            _ => null,
        };
        return declared?.GenericTypeArguments is [{ ReadState: NullabilityState.NotNull, Type.IsValueType: false }];
    }

    /// <summary>Writes a whole double as "3.0", so that a reader without the type can tell it from an integer.</summary>
    sealed class DoubleConverter : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String) return reader.GetDouble();
            var isNamed = double.TryParse(reader.GetString(), CultureInfo.InvariantCulture, out var value) && !double.IsFinite(value);
            return isNamed ? value : throw new JsonException("A number was expected.");
        }

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
        {
            var text = value.ToString(CultureInfo.InvariantCulture);
            if (double.IsFinite(value))
            {
                writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0");
            }
            else
            {
                writer.WriteStringValue(text);
            }
        }
    }

    /// <summary>Accepts any JSON number that fits, "3.0" too.</summary>
    sealed class IntConverter : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TryGetInt32(out var value) ? value : Convert.ToInt32(reader.GetDouble());

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    sealed class LongConverter : JsonConverter<long>
    {
        public override long Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TryGetInt64(out var value) ? value : Convert.ToInt64(reader.GetDouble());

        public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    /// <summary>Fills an <c>object</c> member with a plain value, or with a tree for an array or an object.</summary>
    sealed class UntypedConverter : JsonConverter<object>
    {
        public override object? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
            JsonTokenType.Number when reader.TryGetInt32(out var small) => small,
            JsonTokenType.Number when reader.TryGetInt64(out var large) => large,
            JsonTokenType.Number => reader.GetDouble(),
            _ => (object?)JsonNode.Parse(ref reader),
        };

        public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
        {
            if (value.GetType() == typeof(object))
            {
                writer.WriteRawValue("{}");
                return;
            }

            JsonSerializer.Serialize(writer, value, value.GetType(), options);
        }
    }
}
