/*
 * Checks how numbers and texts are written, joined and converted, mostly at the edges: powers
 * beyond a double, missing arguments, builders used inside one another or from another thread, and
 * values that cannot be converted. The base class sets the invariant culture, which keeps the
 * expected separators the same on every machine.
 */
namespace Pebbo.Tests;

public sealed class FormattingTests : HostedTest
{
    /// <summary>
    /// From a million on, the number counts rounded thousandths of its suffix: 1,234,567 is 1,235
    /// thousandths of a million. Rounding can lift it to the next suffix, as with 999,999,500. The
    /// negative one is written in full.
    /// </summary>
    [Theory]
    [InlineData(999_999, 0, "999,999")]
    [InlineData(-2_000_000, 0, "-2,000,000")]
    [InlineData(1_234_567, 0, "1,235M")]
    [InlineData(999_949_999, 0, "999,950M")]
    [InlineData(999_999_500, 0, "1,000B")]
    [InlineData(1, 15, "1,000aa")]
    [InlineData(1, 248, "100,000cz")]
    public void Large_numbers_get_a_suffix(int digits, int zeros, string text) =>
        Assert.Equal(text, (digits * Ten(zeros)).FormatNumber());

    [Fact]
    public void Big_integer_arithmetic_goes_beyond_doubles()
    {
        // Both operands may exceed a double, which ends near 1.8e308, while their quotient of
        // -1e300 fits.
        Assert.Equal(-1, (-Ten(400)).DivideAndReturnDouble(Ten(100)) / 1e300, 1e-12);
        Assert.Equal(double.NegativeInfinity, Ten(400).DivideAndReturnDouble(-1));
        // The quotient is too small for a double and becomes negative zero, which an equality
        // check could not tell from zero.
        Assert.True(double.IsNegative(BigInteger.MinusOne.DivideAndReturnDouble(Ten(400))));
        // Negative numbers count in whole bytes: -1 takes one, -129 two.
        Assert.Equal([1, 8, 9, 8, 16], new BigInteger[] { 0, 128, 256, -1, -129 }.Select(number => number.BitCount()));
        Assert.Equal(4, new BigInteger(3).ModInverse(11));
        // 1.5 and 4.5 both round to the even neighbour, and 15 is mapped beyond the target range
        // without being clamped.
        Assert.Equal([2, 4, -6], [5.MapRange(0, 10, 0, 3), 15.MapRange(0, 10, 0, 3), (-7).RoundTo(3)]);
    }

    [Fact]
    public void Texts_are_joined_and_trimmed()
    {
        // An empty part is skipped at the start but keeps its separator in the middle.
        Assert.Equal("a//b", StringUtil.Combine("", "a", "", "b"));
        Assert.Equal("a,,c", StringUtil.Join(",", "a", null, "c"));
        Assert.Equal(("", "2:1"), (StringUtil.Format("{0}"), StringUtil.Format("{1}:{0}", 1, 2)));
        Assert.Equal("N1TRUE.", (StringOp.i + " n" + (short)1 + true + '.' + "  ").Trim().ToUpper().ToString());
        // A text of nothing but blanks is left as it is.
        Assert.Equal("   ", (StringOp.i + "   ").Trim().ToString());
    }

    /// <summary>
    /// StageName calls Format while Concat is still building, so the inner text must not wipe out
    /// "at ".
    /// </summary>
    [Fact]
    public void A_value_may_build_its_own_text_in_the_middle_of_another() =>
        Assert.Equal("at 1-2", StringUtil.Concat("at ", new StageName(1, 2)));

    [Fact]
    public void Another_thread_gets_a_builder_of_its_own()
    {
        Host.ExpectErrors();
        // Both start out the same, so the check fails unless the thread has really put another
        // builder in place.
        var (shared, other) = (StringOp.i, StringOp.i);
        var thread = new Thread(() => other = StringOp.i);
        thread.Start();
        thread.Join();

        Assert.NotSame(shared, other);
        Assert.Equal(["Execute from another thread."], Host.Errors);
    }

    [Fact]
    public void Values_convert_or_say_why_not()
    {
        Assert.Equal("1,235M", ReflectionUtil.GetValue<string>(new BigInteger(1_234_567)));
        Assert.True(ReflectionUtil.GetValue<bool>(" TRUE "));
        Assert.Equal((0f, 2), (ReflectionUtil.GetValue<float>(null), ReflectionUtil.GetValue<int>(2.5)));
        // ConvertValue hands back a text it cannot convert, where GetValue throws.
        Assert.Equal("12.5", ReflectionUtil.ConvertValue(typeof(int), "12.5"));
        // One power of ten above the largest number formatted in the first test.
        Assert.Throws<InvalidCastException>(() => ReflectionUtil.GetValue<string>(Ten(249)));
        Assert.Throws<InvalidCastException>(() => ReflectionUtil.GetValue<DayOfWeek>("Monday"));
        var error = Assert.Throws<InvalidCastException>(() => ReflectionUtil.GetValue<bool>("yes"));
        Assert.Equal("Can't cast value 'yes' to type 'System.Boolean'", error.Message);
    }

    [Fact]
    public void Members_are_read_by_name()
    {
        var holder = new StringList { items = ["a", "b"] };

        Assert.Equal(2, holder.GetNestedObject<object>("items.Count"));
        // The empty step between the two dots is an error and is not skipped.
        Assert.Throws<PropertyOrFieldNotFoundException>(() => holder.GetNestedObject<object>("items..Count"));
        Assert.Throws<PropertyNotFoundException>(() => holder.GetProperty<object>("items"));
        object[] values = [true, 'c', Ten(1), 1m, DayOfWeek.Monday];
        // The bool, the char and the BigInteger do not count as numeric, but the decimal and the
        // enumeration value do.
        Assert.Equal([1m, DayOfWeek.Monday], values.Where(value => value.IsNumbericType()));
    }

    static BigInteger Ten(int power) => BigInteger.Pow(10, power);

    sealed record StageName(int Chapter, int Stage)
    {
        public override string ToString() => StringUtil.Format("{0}-{1}", Chapter, Stage);
    }
}
