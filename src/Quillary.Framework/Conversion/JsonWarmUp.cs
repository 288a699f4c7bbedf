using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quillary.Framework.Conversion;

/// <summary>
/// Has the serializer learn a record before it is first written. The first write of a type makes the serializer
/// describe it and everything it holds, and compile the code for each enumeration and structure among them; for a
/// record full of them that is tens of milliseconds, which would otherwise fall into a frame of play.
/// </summary>
public static class JsonWarmUp
{
    /// <summary>Writes, and throws away, a fresh instance of the type and of each type it holds, in <see cref="JsonForm.Compact"/>.</summary>
    public static void Learn(Type type)
    {
        var seen = new HashSet<Type>();
        var waiting = new Stack<Type>([type]);
        while (waiting.TryPop(out var next))
        {
            if (!seen.Add(next) || next == typeof(object)) continue;
            try
            {
                var info = JsonForm.Compact.GetTypeInfo(next);
                foreach (var held in Held(info)) waiting.Push(Nullable.GetUnderlyingType(held) ?? held);
                if (Fresh(info) is { } instance) JsonSerializer.Serialize(instance, info);
            }
            catch (Exception exception) when (exception is JsonException or NotSupportedException or InvalidOperationException or MissingMethodException)
            {
                // A type that cannot be written alone, such as one that needs its owner's values, is learnt at its first real write.
            }
        }
    }

    static IEnumerable<Type> Held(JsonTypeInfo info) => info.Kind switch
    {
        JsonTypeInfoKind.Object => info.Properties.Select(member => member.PropertyType),
        JsonTypeInfoKind.Enumerable => [info.ElementType!],
        JsonTypeInfoKind.Dictionary => [info.KeyType!, info.ElementType!],
        _ => [],
    };

    static object? Fresh(JsonTypeInfo info) => info.Type.IsValueType ? Activator.CreateInstance(info.Type) : info.CreateObject?.Invoke();
}
