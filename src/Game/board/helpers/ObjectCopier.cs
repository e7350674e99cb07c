/*
 * Copies an object graph by reflection. Clone checks the declared type, then Copy walks the fields
 * recursively and hands arrays to CopyArray. One dictionary keyed by reference goes through the
 * whole walk, so an object met twice is copied once and cycles end.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillamander.Game;

/// <summary>Deep copies of <c>[Serializable]</c> records, so that play never changes designer data.</summary>
public static class ObjectCopier
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>A copy that shares nothing with its source; <c>[NonSerialized]</c> fields come back as their default.</summary>
    public static T Clone<T>(T source)
    {
        if (!IsCopyable(typeof(T))) throw new ArgumentException("The type must be serializable", nameof(source));
        return (T)Copy(source, new Dictionary<object, object>(ReferenceEqualityComparer.Instance))!;
    }

    static bool IsCopyable(Type type) => type.IsEnum || type.IsArray || type.IsDefined(typeof(SerializableAttribute), false);

    static object? Copy(object? source, Dictionary<object, object> copies)
    {
        // Immutable values can be shared, and null stays null.
        if (source is null or string or Enum || source.GetType().IsPrimitive) return source;
        if (copies.TryGetValue(source, out var known)) return known;
        if (source is Array array) return CopyArray(array, copies);
        if (source is Component or Node) throw new ArgumentException("A scene object cannot be copied as data", nameof(source));

        // No constructor runs, so fields skipped below keep their default. The copy is registered
        // before its fields are read, or a cycle would recurse without end.
        var copy = copies[source] = RuntimeHelpers.GetUninitializedObject(source.GetType());
        // DeclaredOnly yields one class at a time; this walk up the base types is what reaches
        // inherited private fields.
        for (var type = source.GetType(); type != null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
                if (!field.IsDefined(typeof(NonSerializedAttribute))) field.SetValue(copy, Copy(field.GetValue(source), copies));
        }
        return copy;
    }

    static Array CopyArray(Array source, Dictionary<object, object> copies)
    {
        // The shallow clone supplies the element type and length; the loop then replaces each slot
        // with a deep copy.
        var copy = (Array)source.Clone();
        copies[source] = copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(Copy(source.GetValue(i), copies), i);
        return copy;
    }
}
