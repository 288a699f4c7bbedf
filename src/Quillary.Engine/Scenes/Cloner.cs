/*
 * Clones a scene subtree by reflection, in two passes. CopyTree first builds the objects and
 * components and records each source with its copy; only then does CopyFields fill the components,
 * so a reference to a later sibling or child already has a copy to point at. Copy decides for each
 * value whether to share it, look it up or rebuild it, and goes back to CopyFields for the objects
 * and structs it meets. MembersOf settles once per type which fields take part.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillary.Engine.Scenes;

/// <summary>
/// Copies a subtree. References to things inside it point at their copies; assets and outside objects are shared;
/// lists and plain records are copied. A component that has never run gives all its fields. One that has run gives
/// only its design: public fields, publicly settable properties' backing fields and fields marked <see cref="ClonedAttribute"/>.
/// </summary>
sealed class Cloner
{
    readonly record struct Member(FieldInfo Field, bool IsDesign);

    static readonly Dictionary<Type, Member[]> membersByType = [];

    /// <summary>
    /// Keyed by reference because records compare by value: two separate but equal records must get
    /// a copy each.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> components = [];

    /// <summary>The copy is dormant: no hook has run on it yet.</summary>
    public static SceneObject Clone(SceneObject source)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(source, null);
        foreach (var component in cloner.components)
        {
            cloner.CopyFields(component, cloner.copies[component], designOnly: component.IsCreated);
        }
        return copy;
    }

    SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, dormant: true) { Layer = source.Layer };
        copy.SetActive(source.ActiveSelf);
        copy.Transform.SetParent(parent);
        copy.Transform.CopyPlacement(source.Transform);
        copies[source] = copy;
        copies[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            // The new SceneObject comes with its own Transform, which is already placed and
            // recorded above.
            if (component is Transform) continue;
            copies[component] = copy.AddComponent(component.GetType());
            components.Add(component);
        }
        foreach (var child in source.Transform.Children)
        {
            CopyTree(child.SceneObject, copy.Transform);
        }
        return copy;
    }

    void CopyFields(object from, object to, bool designOnly)
    {
        foreach (var (field, isDesign) in MembersOf(from.GetType()))
        {
            // Writes the field itself, so no property setter runs: Enabled is carried over without
            // calling FollowActivity on the copy.
            if (isDesign || !designOnly) field.SetValue(to, Copy(field.GetValue(from)));
        }
    }

    object? Copy(object? value)
    {
        if (value is null or string or Type or Enum || value.GetType().IsPrimitive) return value;
        // Must come before the EngineObject case, which would otherwise share objects of the
        // subtree instead of pointing at their copies.
        if (copies.TryGetValue(value, out var known)) return known;
        var type = value.GetType();
        switch (value)
        {
            // Not in copies, so it is an asset or lies outside the subtree.
            case EngineObject:
                return value;
            case Delegate callback:
                return Retarget(callback);
            case ValueType:
                CopyFields(value, value, designOnly: false);
                return value;
            case Array { Rank: 1 } array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < array.Length; i++) arrayCopy.SetValue(Copy(array.GetValue(i)), i);
                return arrayCopy;
            case IList list when IsGeneric(type, typeof(List<>)):
                var listCopy = (IList)Activator.CreateInstance(type)!;
                foreach (var item in list) listCopy.Add(Copy(item));
                return listCopy;
            case IDictionary map when IsGeneric(type, typeof(Dictionary<,>)):
                var mapCopy = (IDictionary)Activator.CreateInstance(type)!;
                foreach (DictionaryEntry entry in map) mapCopy[Copy(entry.Key)!] = Copy(entry.Value);
                return mapCopy;
        }
        if (!IsOurs(type) || type.IsDefined(typeof(SharedAttribute))) return value;
        // Without a public parameterless constructor, as in a positional record, no constructor or
        // field initialiser runs, and fields that are not copied stay zero or null.
        var copy = type.GetConstructor(Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
        // Recorded before its fields are copied, so that a cycle ends: if A holds B and B holds A,
        // B's copy finds A's copy here.
        copies[value] = copy;
        CopyFields(value, copy, designOnly: false);
        return copy;
    }

    /// <summary>A method of a component follows that component to its copy. A closure could not, so it is refused.</summary>
    Delegate? Retarget(Delegate callback) => Delegate.Combine([.. callback.GetInvocationList().Select(call => call.Target switch
    {
        null => call,
        EngineObject target => Delegate.CreateDelegate(call.GetType(), Copy(target), call.Method),
        _ => throw new InvalidOperationException($"A template holds a closure ({call.Method.DeclaringType}.{call.Method.Name}); bind a component's method instead."),
    })]);

    static Member[] MembersOf(Type type)
    {
        if (membersByType.TryGetValue(type, out var known)) return known;
        var members = new List<Member>();
        // Climbs the base types one by one, since reflection on a derived type does not report the
        // private fields of its bases.
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(TransientAttribute)) && CanCopy(field.FieldType)) members.Add(new(field, IsDesign(field)));
            }
        }
        return membersByType[type] = [.. members];
    }

    /// <summary>Library objects (sets, queues, tasks, native handles) are run-time state; each clone keeps its own.</summary>
    static bool CanCopy(Type type) => IsOurs(type)
        ? !type.IsDefined(typeof(TransientAttribute))
        : type.IsValueType || type.IsArray || type.IsInterface || type == typeof(string) || type == typeof(Type)
            || type.IsSubclassOf(typeof(Delegate)) || IsGeneric(type, typeof(List<>)) || IsGeneric(type, typeof(Dictionary<,>));

    /// <summary>
    /// The order of the tests matters: a delegate field marked ClonedAttribute counts as design,
    /// while an unmarked one does not, even if public.
    /// </summary>
    static bool IsDesign(FieldInfo field)
    {
        if (field.IsDefined(typeof(ClonedAttribute))) return true;
        if (field.FieldType.IsSubclassOf(typeof(Delegate))) return false;
        if (field.IsPublic) return true;
        if (!field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)) return false;
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        // Cuts the property's name out of the field's: "<Enabled>k__BackingField" has '>' at index
        // 8, so 1..8 gives "Enabled". GetSetMethod answers only a public setter, so a property
        // with a private one is not design.
        return field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], declared)?.GetSetMethod() is not null;
    }

    /// <summary>
    /// Matches the exact generic type only; a class derived from List&lt;&gt; does not pass.
    /// </summary>
    static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// A type without a namespace has null here and counts as a library type.
    /// </summary>
    static bool IsOurs(Type type) => type.Namespace?.StartsWith("Quillary", StringComparison.Ordinal) == true;
}
