/*
 * Looks members up by reflection on the object's runtime type and throws an exception of its own
 * kind when the name is missing. The combined lookup tests for a field, then a property, and hands
 * over to the matching reader; a dotted path repeats that lookup on each result.
 */
using System.Reflection;

namespace Korvo;

/// <summary>Reads the members of an object by name, and tells numbers from other values.</summary>
public static class ObjectExtension
{
    /// <summary>
    /// Reaches private members too, but not those declared private in a base class, which
    /// reflection leaves out.
    /// </summary>
    const BindingFlags AnyInstanceMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The cast unboxes without converting, so reading an int field as a long throws
    /// InvalidCastException.
    /// </summary>
    public static T? GetField<T>(this object obj, string name, BindingFlags bindingFlags = AnyInstanceMember) =>
        obj.GetType().GetField(name, bindingFlags) is { } field
            ? (T?)field.GetValue(obj)
            : throw new FieldNotFoundException(NotFound("a field", name, obj));

    public static T? GetProperty<T>(this object obj, string name, BindingFlags bindingFlags = AnyInstanceMember) =>
        obj.GetType().GetProperty(name, bindingFlags) is { } property
            ? (T?)property.GetValue(obj)
            : throw new PropertyNotFoundException(NotFound("a property", name, obj));

    public static T? GetFieldOrProperty<T>(this object obj, string name, BindingFlags bindingFlags = AnyInstanceMember)
    {
        // A field wins over a property of the same name.
        if (obj.GetType().GetField(name, bindingFlags) != null)
            return obj.GetField<T>(name, bindingFlags);
        if (obj.GetType().GetProperty(name, bindingFlags) != null)
            return obj.GetProperty<T>(name, bindingFlags);

        throw new PropertyOrFieldNotFoundException(NotFound("a filed nor a property", name, obj));
    }

    /// <summary>Follows a dotted path, every step of which must be a <typeparamref name="T"/>.</summary>
    public static T? GetNestedObject<T>(this object obj, string path) =>
        (T?)path.Split('.').Aggregate(obj, (current, name) => current.GetFieldOrProperty<T>(name)!);

    /// <summary>
    /// Judges the runtime type and needs a non-null value. A BigInteger does not count, as its type
    /// code is Object.
    /// </summary>
    public static bool IsNumbericType(this object value) => value.GetType().IsNumbericType();

    /// <summary>An enumeration counts as the integer behind it.</summary>
    public static bool IsNumbericType(this Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    static string NotFound(string kind, string name, object obj) =>
        $"Couldn't find {kind} with the name of '{name}' inside of the object '{obj.GetType().Name}'";
}
