namespace Korvo;

/// <summary>Tells an editor how to show or check a field; the running game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class ShownFieldAttribute : Attribute;

/// <summary>Shows the field as a constant.</summary>
public sealed class ConstantFieldAttribute : ShownFieldAttribute;

/// <summary>Shows the field disabled.</summary>
public sealed class DisableAttribute : ShownFieldAttribute;

/// <summary>Shows the field's object in place.</summary>
public sealed class EmbedInspectorAttribute(bool embeded) : ShownFieldAttribute
{
    public readonly bool embeded = embeded;
}

/// <summary>Shows an enumeration as flags.</summary>
public sealed class EnumFlagAttribute(string? displayName = null) : ShownFieldAttribute
{
    public readonly string? displayName = displayName;
}

/// <summary>Shows a flag enumeration as buttons.</summary>
public sealed class EnumFlagButtonAttribute : ShownFieldAttribute;

/// <summary>Limits a float.</summary>
public sealed class FloatRangeAttribute(float minLimit, float maxLimit) : ShownFieldAttribute
{
    public readonly float minLimit = minLimit;
    public readonly float maxLimit = maxLimit;
}

/// <summary>Limits a whole number.</summary>
public sealed class IntRangeAttribute(int minLimit, int maxLimit) : ShownFieldAttribute
{
    public readonly int minLimit = minLimit;
    public readonly int maxLimit = maxLimit;
}

/// <summary>Restricts a reference to one type.</summary>
public sealed class InspectorTypeEnforcerAttribute(Type enforcedType) : ShownFieldAttribute
{
    public readonly Type enforcedType = enforcedType;
}

/// <summary>Marks a field that must not be left empty.</summary>
public sealed class MustBeAssignedAttribute : ShownFieldAttribute;

/// <summary>Offers a list of values to choose from.</summary>
public sealed class PopupAttribute(params object[] list) : ShownFieldAttribute
{
    public readonly object[] list = list;
}

/// <summary>Offers the constants of a type to choose from.</summary>
public sealed class PopupConstantsAttribute(Type type) : ShownFieldAttribute
{
    public readonly Type type = type;
}

/// <summary>Shows a list whose items can be dragged into another order.</summary>
public sealed class ReorderableAttribute(string header = "", bool isZeroIndex = true, bool isSingleLine = false)
    : ShownFieldAttribute
{
    public string header { get; set; } = header;
    public bool isZeroIndex { get; set; } = isZeroIndex;
    public bool isSingleLine { get; set; } = isSingleLine;
}

/// <summary>Sends the field's edits through a property.</summary>
public sealed class SetPropertyAttribute(string name) : ShownFieldAttribute
{
    public string name { get; set; } = name;
    public bool isDirty { get; set; }
}
