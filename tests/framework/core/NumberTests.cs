/*
 * Checks BigNumber, a decimal number built from text or a double, and the NumericType holders,
 * which compare boxed or typed numbers. The tests need no host, as everything here is plain
 * calculation. Results are compared as text, which shows the canonical form: no zero before the
 * point and no exponent.
 */
namespace Pebbo.Tests;

public sealed class NumberTests
{
    /// <summary>
    /// A lone minus sign reads as zero, and division by zero gives "undefined" instead of throwing.
    /// A quotient without an end, such as 1/3, is cut off.
    /// </summary>
    [Theory]
    [InlineData("0.1", '+', "0.2", ".3")]
    [InlineData("1E3", '-', "1000.025", "-.025")]
    [InlineData("1.5e3", '*', "-.5e-1", "-75")]
    [InlineData("-", '*', "0.000", "0")]
    [InlineData("10", '/', "4", "2.5")]
    [InlineData("-1", '/', "8", "-.125")]
    [InlineData("1", '/', "3", ".333333333333333333333")]
    [InlineData("1", '/', "0", "undefined")]
    public void Decimal_arithmetic_is_exact(string left, char operation, string right, string result)
    {
        var (a, b) = (new BigNumber(left), new BigNumber(right));
        Assert.Equal(result, (operation switch { '+' => a + b, '-' => a - b, '*' => a * b, _ => a / b }).ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("+1")]
    [InlineData("1e")]
    [InlineData("1e 2")]
    [InlineData("1,5")]
    [InlineData("1.2.3")]
    public void A_malformed_number_is_refused(string text) => Assert.Throws<ArgumentException>(() => new BigNumber(text));

    [Fact]
    public void A_double_is_taken_to_its_last_bit()
    {
        Assert.Equal("-.1000000000000000055511151231257827021181583404541015625", new BigNumber(-0.1).ToString());
        // Epsilon is 2^-1074, which equals 5^1074 / 10^1074 and so needs 1074 decimal places.
        Assert.Equal(-1074, new BigNumber(double.Epsilon).numExp);
        Assert.Equal((true, false), (BigNumber.IsToStringCorrect(0.5), BigNumber.IsToStringCorrect(0.1)));
    }

    [Fact]
    public void An_undefined_number_fails_every_comparison()
    {
        var (small, large, undefined) = (new BigNumber("9.5"), new BigNumber("1e1"), new BigNumber(double.NaN));

        Assert.True(small < large && small <= large && small != large && large >= new BigNumber("10"));
        // Even != is false here, unlike NaN in a double, so a negated comparison does not mean its
        // opposite.
        Assert.False(undefined == small || undefined != small || undefined < small || undefined >= small);
    }

    [Fact]
    public void Holders_compare_by_the_rules_of_their_kind()
    {
        // 200 would be negative as a signed byte, so this shows that the comparison is unsigned.
        Assert.True(new NumericType((byte)200) > new NumericType((byte)100));
        Assert.True(new NumericType<DayOfWeek>(DayOfWeek.Monday) < new NumericType<DayOfWeek>(DayOfWeek.Friday));
        // The typed holder treats NaN as equal to any number it is tested with here, where the
        // plain float operator would say false.
        Assert.True(new NumericType<float>(float.NaN) == new NumericType<float>(1));
        // Kinds are not widened: an int can't be compared with a long.
        Assert.Throws<InvalidCastException>(() => new NumericType(1) < new NumericType(1L));
        Assert.Throws<NumericTypeExpectedException>(() => new NumericType("1"));
        Assert.Throws<NumericTypeExpectedException>(() => new NumericType<bool>(true));
    }
}
