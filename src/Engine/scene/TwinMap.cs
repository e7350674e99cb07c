/*
 * Turns references inside copied components from originals to twins by reflection. Every pair has
 * to go through Add before Rewire is called, because Remap leaves a reference whose target is not
 * in the map pointing where it did. Rewire then changes the copied components alone.
 */
using System.Collections;
using System.Reflection;

namespace Quillamander.Engine;

/// <summary>Pairs the objects of a subtree with their copies, and turns the copies' references toward each other.</summary>
sealed class TwinMap
{
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> copies = [];

    public void Add(SceneObject original, SceneObject copy)
    {
        twins[original] = copy;
        if (copy is Component component) copies.Add(component);
    }

    public void Rewire()
    {
        foreach (var copy in copies) RewireFields(copy);
        // Waits for a second pass, so that no OnCopied meets a copy whose fields are still to be
        // swapped.
        foreach (var copy in copies) copy.OnCopied();
    }

    void RewireFields(Component copy)
    {
        // Reflection finds a base class's private fields only on that class, so this climbs level
        // by level and stops short of Component's own fields.
        for (var type = copy.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(OwnFields))
            {
                if (!field.FieldType.IsValueType) field.SetValue(copy, Remap(field.GetValue(copy)));
            }
        }
    }

    /// <summary>
    /// Arrays and lists are cloned first, or the swap would alter the original's too: [inside,
    /// outside] becomes a new [twin, outside].
    /// </summary>
    object? Remap(object? value) => value switch
    {
        SceneObject => twins.GetValueOrDefault(value, value),
        Clip clip => clip.Retargeted(Remap),
        Delegate callback => Delegate.Combine([.. callback.GetInvocationList().Select(Rebind)]),
        Array { Rank: 1 } array => RemapItems((Array)array.Clone()),
        IList when IsList(value.GetType()) => RemapItems((IList)Activator.CreateInstance(value.GetType(), value)!),
        _ => value,
    };

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    IList RemapItems(IList items)
    {
        for (int i = 0; i < items.Count && items[i] is not ValueType; i++) items[i] = Remap(items[i]);
        return items;
    }

    Delegate Rebind(Delegate callback) => callback.Target != null && twins.TryGetValue(callback.Target, out object? twin)
        ? Delegate.CreateDelegate(callback.GetType(), twin, callback.Method)
        : callback;
}
