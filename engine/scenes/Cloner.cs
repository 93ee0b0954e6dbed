/*
 * Builds the copy in two passes. CopyTree first makes the objects and component twins of the whole
 * tree and records each pair in copies; CopyFields then rewrites the twins' fields, so a reference
 * between components resolves wherever in the tree its target sits. Copy decides for each value
 * whether to share, drop or copy it, and recurses through its helpers. The copy stays asleep
 * throughout, so no hook sees a half-copied component.
 */
using System.Collections;
using System.Reflection;

namespace Korvo.Engine;

/// <summary>Marks a field as run-time state: a clone starts with it empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;

/// <summary>Copies an object tree field by field, re-pointing references and callbacks at the copy.</summary>
/// <remarks>Assets, elements outside the tree and foreign objects other than collections are shared, not copied.</remarks>
sealed class Cloner
{
    static readonly Dictionary<Type, (FieldInfo Field, bool Transient)[]> FieldsByType = [];

    static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Original to copy, matched by identity: a list held by two components is copied once and
    /// stays common to both twins. It is not cleared, so one Cloner serves one clone.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> twins = [];

    public SceneObject Clone(SceneObject original)
    {
        var copy = CopyTree(original);
        twins.ForEach(CopyFields);
        return copy;
    }

    static (FieldInfo Field, bool Transient)[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var known))
            return known;

        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<(FieldInfo, bool)>();
        // Climbs level by level, since GetFields on a derived type leaves out the private fields
        // of its bases. It stops at Component, whose own state Twin and Add have set.
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
        {
            foreach (var field in level.GetFields(Declared))
            {
                var transient = field.IsDefined(typeof(TransientAttribute));
                // Plain values already came over with the shallow copy.
                if (transient || !IsPlain(field.FieldType))
                    fields.Add((field, transient));
            }
        }

        return FieldsByType[type] = [.. fields];
    }

    static bool IsPlain(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);

    static bool IsForeign(Type type) =>
        type.Namespace is { } space && (space.StartsWith("System", StringComparison.Ordinal) || space == nameof(SkiaSharp));

    SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name) { Tag = original.Tag, Layer = original.Layer, Active = original.Active };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;
        // The new object made its own Transform, which is paired above instead of twinned.
        foreach (var component in original.Components.Where(component => component is not Transform))
        {
            twins.Add(copy.Add(component.Twin()));
            copies[component] = twins[^1];
        }

        foreach (var child in original.Transform.Children)
            copy.With(CopyTree(child.SceneObject));
        return copy;
    }

    void CopyFields(object copy)
    {
        // Setting null puts a value-type field back to its default, so a transient int becomes 0.
        foreach (var (field, transient) in FieldsOf(copy.GetType()))
            field.SetValue(copy, transient ? null : Copy(field.GetValue(copy)));
    }

    object? Copy(object? value)
    {
        if (value is null)
            return null;
        if (copies.TryGetValue(value, out var known))
            return known;

        var type = value.GetType();
        // The order counts: a Routine is also a Wait, and must be dropped before waits are shared.
        // A SceneElement that gets this far is not in copies, so it lies outside the tree. A List
        // falls through to CopyObject, which follows its inner array; a HashSet is no ICollection
        // and would be shared without its own case.
        return value switch
        {
            Routine or TimedCall or Tween => null,
            SceneElement or Asset or Wait => value,
            Delegate callback => Delegate.Combine([.. callback.GetInvocationList().Select(CopyCallback)]),
            Array array => CopyArray(array),
            IDictionary map when IsForeign(type) => CopyMap(map),
            IEnumerable set when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>) => CopySet(set),
            _ when IsPlain(type) || (IsForeign(type) && !type.IsValueType && value is not ICollection) => value,
            _ => CopyObject(value),
        };
    }

    object CopyObject(object value)
    {
        // Recorded before its fields are followed, so that a cycle back to this value finds the
        // copy and ends.
        var copy = copies[value] = ShallowCopy(value);
        CopyFields(copy);
        return copy;
    }

    /// <summary>
    /// A capturing lambda's target is its closure, which is copied too, so captured components
    /// point into the new tree. Static callbacks have no target and are kept.
    /// </summary>
    Delegate CopyCallback(Delegate callback) =>
        Copy(callback.Target) is { } target && target != callback.Target
            ? Delegate.CreateDelegate(callback.GetType(), target, callback.Method)
            : callback;

    Array CopyArray(Array array)
    {
        var copy = (Array)(copies[array] = array.Clone());
        if (array.Rank == 1 && !IsPlain(array.GetType().GetElementType()!))
        {
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Copy(array.GetValue(i)), i);
        }

        return copy;
    }

    // Maps and sets are filled anew, because copied keys hash differently.
    IDictionary CopyMap(IDictionary map)
    {
        var copy = (IDictionary)(copies[map] = Activator.CreateInstance(map.GetType())!);
        foreach (DictionaryEntry entry in map)
            copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }

    object CopySet(IEnumerable set)
    {
        var copy = copies[set] = Activator.CreateInstance(set.GetType())!;
        // The element type is known only at run time, hence the call by reflection.
        var add = set.GetType().GetMethod(nameof(HashSet<>.Add))!;
        foreach (var member in set)
            add.Invoke(copy, [Copy(member)]);
        return copy;
    }
}
