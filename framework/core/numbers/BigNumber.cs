using System.Globalization;

namespace Korvo;

/// <summary>An exact decimal number of any size: a whole mantissa times a power of ten, or undefined.</summary>
/// <remarks>An undefined number spreads through arithmetic and fails every comparison, even "not equal".</remarks>
public sealed class BigNumber
{
    /// <summary>The digits that a division keeps.</summary>
    public const int DIGITS_RESOLUTION = 20;

    public BigNumber(BigInteger mantissa, BigInteger exponent, bool isUndefinded = false)
    {
        (numBase, numExp, IsUndefined) = (mantissa, exponent, isUndefinded);
        Simplify();
    }

    /// <summary>Reads an optional minus sign, digits with an optional point, and an optional exponent.</summary>
    public BigNumber(string number) => CopyFrom(Parse(number));

    /// <summary>Takes the double's exact binary value, or else the 15 digits that it would be printed with.</summary>
    public BigNumber(double value, bool useDoubleToString = false)
    {
        if (!double.IsFinite(value))
            IsUndefined = true;
        else
            CopyFrom(useDoubleToString ? Parse(value.ToString("G15", CultureInfo.InvariantCulture)) : Exactly(value));
    }

    public BigInteger numBase { get; private set; }

    public BigInteger numExp { get; private set; }

    public bool IsUndefined { get; private set; }

    static BigNumber Undefined => new(0, 0, isUndefinded: true);

    public static BigNumber operator +(BigNumber a, BigNumber b)
    {
        if (!AreDefined(a, b))
            return Undefined;

        var exponent = BigInteger.Min(a.numExp, b.numExp);
        return new(a.MantissaAt(exponent) + b.MantissaAt(exponent), exponent);
    }

    public static BigNumber operator -(BigNumber a, BigNumber b) => a + new BigNumber(-b.numBase, b.numExp, b.IsUndefined);

    public static BigNumber operator *(BigNumber a, BigNumber b) =>
        AreDefined(a, b) ? new(a.numBase * b.numBase, a.numExp + b.numExp) : Undefined;

    public static BigNumber operator /(BigNumber a, BigNumber b)
    {
        if (!AreDefined(a, b) || b.numBase.IsZero)
            return Undefined;

        var lead = a.Digits().Length - b.Digits().Length;
        var shift = Math.Max(0, DIGITS_RESOLUTION - lead);

        // When the dividend's first digits are the smaller ones, the quotient starts a place later.
        if (lead <= 0 && BigInteger.Abs(a.numBase) * BigInteger.Pow(10, -lead) < BigInteger.Abs(b.numBase))
            shift++;
        return new(a.numBase * BigInteger.Pow(10, shift) / b.numBase, a.numExp - shift - b.numExp);
    }

    public static bool operator ==(BigNumber a, BigNumber b) =>
        AreDefined(a, b) && (a.numBase, a.numExp) == (b.numBase, b.numExp);
    public static bool operator !=(BigNumber a, BigNumber b) => AreDefined(a, b) && !(a == b);
    public static bool operator >(BigNumber a, BigNumber b) => Compare(a, b) > 0;
    public static bool operator >=(BigNumber a, BigNumber b) => Compare(a, b) >= 0;
    public static bool operator <(BigNumber a, BigNumber b) => Compare(a, b) < 0;
    public static bool operator <=(BigNumber a, BigNumber b) => Compare(a, b) <= 0;

    /// <summary>Whether printing the double loses nothing of it.</summary>
    public static bool IsToStringCorrect(double value) => new BigNumber(value) == new BigNumber(value, useDoubleToString: true);

    /// <summary>Moves the mantissa's trailing zeros into the exponent, so that equal numbers have equal parts.</summary>
    public void Simplify()
    {
        if (IsUndefined)
            return;

        if (numBase.IsZero)
            numExp = 0;
        while (!numBase.IsZero && (numBase % 10).IsZero)
            (numBase, numExp) = (numBase / 10, numExp + 1);
    }

    public void CopyFrom(BigNumber value) => (numBase, numExp, IsUndefined) = (value.numBase, value.numExp, value.IsUndefined);

    public override bool Equals(object? obj) => obj is BigNumber other && this == other;

    public override int GetHashCode() => HashCode.Combine(numBase, numExp, IsUndefined);

    /// <summary>Plain decimal text, without a zero in front of the point.</summary>
    public override string ToString()
    {
        if (IsUndefined)
            return "undefined";

        var sign = numBase.Sign < 0 ? "-" : "";
        if (numExp >= 0)
            return sign + Digits() + new string('0', (int)numExp);

        var decimals = (int)-numExp;
        var digits = Digits().PadLeft(decimals, '0');
        return sign + digits.Insert(digits.Length - decimals, ".");
    }

    static bool AreDefined(BigNumber a, BigNumber b) => !a.IsUndefined && !b.IsUndefined;

    static int? Compare(BigNumber a, BigNumber b) => AreDefined(a, b) ? (a - b).numBase.Sign : null;

    static BigNumber Parse(string number)
    {
        var isNegative = number.StartsWith('-');
        var parts = number[(isNegative ? 1 : 0)..].ToLowerInvariant().Split('e', 2);
        var point = parts[0].IndexOf('.');
        var digits = point < 0 ? parts[0] : parts[0].Remove(point, 1);
        var exponent = 0;
        var hasBadExponent = parts is [_, var text]
            && !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out exponent);
        if (number == "" || hasBadExponent || !digits.All(char.IsAsciiDigit))
            throw new ArgumentException("Not Valid String for BigInteger Class");

        var mantissa = BigInteger.Parse("0" + digits, CultureInfo.InvariantCulture);
        return new(isNegative ? -mantissa : mantissa, (long)exponent - (point < 0 ? 0 : digits.Length - point));
    }

    static BigNumber Exactly(double value)
    {
        // Doubling is exact, and m / 2^n is m * 5^n / 10^n.
        var doublings = 0;
        for (; !double.IsInteger(value); value *= 2)
            doublings++;
        return new(new BigInteger(value) * BigInteger.Pow(5, doublings), -doublings);
    }

    BigInteger MantissaAt(BigInteger exponent) => numBase * BigInteger.Pow(10, (int)(numExp - exponent));

    string Digits() => BigInteger.Abs(numBase).ToString(CultureInfo.InvariantCulture);
}
