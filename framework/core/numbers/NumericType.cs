namespace Korvo;

/// <summary>Holds a number whose kind is known only at run time, and compares by the rules of that kind.</summary>
public sealed class NumericType : IEquatable<NumericType>
{
    readonly Type type;
    object value;

    public NumericType(object number)
    {
        if (!number.IsNumbericType())
            throw new NumericTypeExpectedException("The type of object in the NumericType constructor must be numeric.");
        (value, type) = (number, number.GetType());
    }

    public static bool operator <(NumericType left, NumericType right) => Compare(left.type, left.value, right.value) < 0;
    public static bool operator >(NumericType left, NumericType right) => Compare(left.type, left.value, right.value) > 0;
    public static bool operator ==(NumericType left, NumericType right) => !(left > right || left < right);
    public static bool operator !=(NumericType left, NumericType right) => !(left == right);
    public static bool operator <=(NumericType left, NumericType right) => !(left > right);
    public static bool operator >=(NumericType left, NumericType right) => !(left < right);

    public object GetValue() => value;

    /// <summary>Unchecked: a value of another kind fails at the next comparison.</summary>
    public void SetValue(object newValue) => value = newValue;

    public bool Equals(NumericType? other) => other is not null && this == other;

    public override bool Equals(object? obj) => obj is NumericType other ? Equals(other) : ReferenceEquals(obj, value);

    public override int GetHashCode() => value.GetHashCode();

    public override string? ToString() => value.ToString();

    /// <summary>Zero when neither is below the other, as for a float that is not a number.</summary>
    internal static int Compare(Type type, object left, object right) => Type.GetTypeCode(type) switch
    {
        TypeCode.SByte => Compare((sbyte)left, (sbyte)right),
        TypeCode.Byte => Compare((byte)left, (byte)right),
        TypeCode.Int16 => Compare((short)left, (short)right),
        TypeCode.UInt16 => Compare((ushort)left, (ushort)right),
        TypeCode.Int32 => Compare((int)left, (int)right),
        TypeCode.UInt32 => Compare((uint)left, (uint)right),
        TypeCode.Int64 => Compare((long)left, (long)right),
        TypeCode.UInt64 => Compare((ulong)left, (ulong)right),
        TypeCode.Single => Compare((float)left, (float)right),
        TypeCode.Double => Compare((double)left, (double)right),
        TypeCode.Decimal => Compare((decimal)left, (decimal)right),
        _ => throw new NumericTypeExpectedException("Please compare valid numeric types."),
    };

    static int Compare<T>(T left, T right) where T : INumber<T> => left < right ? -1 : left > right ? 1 : 0;
}

/// <summary>Holds a number of the kind <typeparamref name="T"/>, which may also be an enumeration.</summary>
public sealed class NumericType<T> : IEquatable<NumericType<T>> where T : notnull
{
    T value;

    public NumericType(T number)
    {
        if (!typeof(T).IsNumbericType())
            throw new NumericTypeExpectedException("The type inputted into the NumericType generic must be a numeric type.");
        value = number;
    }

    public static bool operator <(NumericType<T> left, NumericType<T> right) => left.Compare(right) < 0;
    public static bool operator >(NumericType<T> left, NumericType<T> right) => left.Compare(right) > 0;
    public static bool operator ==(NumericType<T> left, NumericType<T> right) => left.Compare(right) == 0;
    public static bool operator !=(NumericType<T> left, NumericType<T> right) => left.Compare(right) != 0;
    public static bool operator <=(NumericType<T> left, NumericType<T> right) => left.Compare(right) <= 0;
    public static bool operator >=(NumericType<T> left, NumericType<T> right) => left.Compare(right) >= 0;

    public T GetValue() => value;

    public object GetValueAsObject() => value;

    public void SetValue(T newValue) => value = newValue;

    public bool Equals(NumericType<T>? other) => other is not null && this == other;

    public override bool Equals(object? obj) => Equals(obj as NumericType<T>);

    public override int GetHashCode() => value.GetHashCode();

    public override string? ToString() => value.ToString();

    int Compare(NumericType<T> other) => NumericType.Compare(typeof(T), value, other.value);
}
