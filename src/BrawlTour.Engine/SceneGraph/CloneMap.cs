using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace BrawlTour.Engine.SceneGraph;

/// <summary>
/// What a copy made by <see cref="SceneObject.Instantiate"/> maps to: references inside the copied
/// subtree point at the copies, references outside it stay as they were.
/// </summary>
public sealed class CloneMap
{
    /// <summary>What the copy reads of a component's type, kept by the trimmer for every component.</summary>
    internal const DynamicallyAccessedMemberTypes CopiedMembers = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> referenceFields = new();

    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => map[original] = copy;

    /// <summary>The copy of an object of the copied subtree, or the object itself when it lies outside.</summary>
    public T Map<T>(T original) where T : class =>
        map.TryGetValue(original, out var copy) ? (T)copy : original;

    internal void RemapFields(Component copy)
    {
        foreach (var field in ReferenceFields(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            var remapped = Remap(value);
            if (!ReferenceEquals(remapped, value)) field.SetValue(copy, remapped);
        }
    }

    /// <summary>
    /// The fields of a component type, its base types' up to <see cref="Component"/> included, that may hold a
    /// reference: found once per type. Value-type fields hold none, and reading them would box each one.
    /// </summary>
    private static FieldInfo[] ReferenceFields([DynamicallyAccessedMembers(CopiedMembers)] Type type)
    {
        if (referenceFields.TryGetValue(type, out var known)) return known;
        var fields = new List<FieldInfo>();
        for (var c = type; c is not null && c != typeof(Component); c = BaseComponent(c))
            foreach (var field in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsValueType) fields.Add(field);
        return referenceFields[type] = [.. fields];
    }

    [UnconditionalSuppressMessage("Trimming", "IL2073", Justification = "a base of a component below Component is a component, whose type carries the same annotation")]
    [return: DynamicallyAccessedMembers(CopiedMembers)]
    private static Type? BaseComponent([DynamicallyAccessedMembers(CopiedMembers)] Type type) => type.BaseType;

    // Arrays and lists are copied too, so a copy never shares a collection with its template.
    private object Remap(object value)
    {
        switch (value)
        {
            case SceneObject or Node or Component:
                return Map(value);
            case Array array:
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item) copy.SetValue(MapIfScene(item), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = NewList(value.GetType());
                foreach (var item in list) copy.Add(item is null ? null : MapIfScene(item));
                return copy;
            }
            default:
                return value;
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "a List<T> held by a component was made with its parameterless constructor, which the trimmer therefore keeps")]
    private static IList NewList(Type listType) => (IList)Activator.CreateInstance(listType)!;

    private object MapIfScene(object item) => item is SceneObject or Node or Component ? Map(item) : item;
}
