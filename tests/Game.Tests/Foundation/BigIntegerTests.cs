/*
 * Pins down the game's own BigInteger, a signed whole number of fixed width: 70 words of 32 bits,
 * 2240 bits in all. Parsing, arithmetic, bit operations, text output, the short unit notation and
 * multiplication by fractions are checked at their limits. System.Numerics.BigInteger, aliased as
 * Num, works out expected values independently where they are too long to write down. Error
 * messages are compared word for word through Fails, so rewording one in the class breaks these
 * tests.
 */
using Menagerie.Game.Foundation;
using Num = System.Numerics.BigInteger;

namespace Menagerie.Game.Tests.Foundation;

public class BigIntegerTests
{
    /// <summary>
    /// The first value above the range, which runs from -Top to Top - 1 because one of the 2240
    /// bits carries the sign.
    /// </summary>
    static readonly Num Top = Num.Pow(2, 2239);

    static string Text(Num n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts any subclass of ArithmeticException but compares the whole message, down to a
    /// trailing line break.
    /// </summary>
    static void Fails(string message, Action action) => Assert.Equal(message, Assert.ThrowsAny<ArithmeticException>(action).Message);

    [Theory]
    [InlineData("1000", 1000L)]
    [InlineData("-42", -42L)]
    [InlineData("0", 0L)]
    [InlineData("00017", 17L)]
    public void Decimal_text_reads_as_its_value(string text, long expected) =>
        Assert.Equal(new BigInteger(expected), new BigInteger(text));

    /// <summary>
    /// A minus sign must lead to a value below zero, so "-" and "-0" pass as characters but end in
    /// the underflow error.
    /// </summary>
    [Theory]
    [InlineData("", "Invalid string in constructor.")]
    [InlineData(" 1", "Invalid string in constructor.")]
    [InlineData("12a", "Invalid string in constructor.")]
    [InlineData("1-2", "Invalid string in constructor.")]
    [InlineData("1.5", "Invalid string in constructor.")]
    [InlineData("-", "Negative underflow in constructor.")]
    [InlineData("-0", "Negative underflow in constructor.")]
    public void Malformed_text_is_refused(string text, string message) => Fails(message, () => new BigInteger(text));

    [Fact]
    public void Text_beyond_the_2240_bit_range_is_refused_with_the_right_error()
    {
        Assert.Equal(Text(Top - 1), new BigInteger(Text(Top - 1)).ToString());
        Assert.Equal(Text(-Top), new BigInteger(Text(-Top)).ToString());
        // Top still fits the 2240 bits but sets the sign bit, so it is caught as a wrong sign at
        // the end. Twice Top needs one bit more and already fails while the digits are being
        // multiplied up.
        Fails("Positive overflow in constructor.", () => new BigInteger(Text(Top)));
        Fails("Negative underflow in constructor.", () => new BigInteger(Text(-Top - 1)));
        Fails("Multiplication overflow.", () => new BigInteger(Text(Top * 2)));
    }

    [Fact]
    public void Other_radixes_read_upper_case_digits_only()
    {
        Assert.Equal(new BigInteger(255), new BigInteger("FF", 16));
        Assert.Equal(new BigInteger(-5), new BigInteger("-101", 2));
        Fails("Invalid string in constructor.", () => new BigInteger("ff", 16));
        // A digit must be smaller than the radix, so 2 is no digit in base 2.
        Fails("Invalid string in constructor.", () => new BigInteger("2", 2));
    }

    [Fact]
    public void Arithmetic_past_the_range_raises_instead_of_wrapping()
    {
        var max = BigInteger.MaxValue;
        var min = BigInteger.MinValue;
        Assert.ThrowsAny<ArithmeticException>(() => max + 1);
        Assert.ThrowsAny<ArithmeticException>(() => min - 1);
        // The range has one more negative value than positive ones, so min / -1, -min and min * -1
        // would all give 2^2239, one above max.
        Assert.ThrowsAny<ArithmeticException>(() => min / -1);
        Fails("Overflow in negation.\n", () => _ = -min);
        Fails("Overflow in ++.", () => { var m = max; m++; });
        Fails("Underflow in --.", () => { var m = min; m--; });
        // 2^1120 squared is 2^2240, past even the sign bit.
        var half = new BigInteger(1) << 1120;
        Fails("Multiplication overflow.", () => _ = half * half);
        Fails("Multiplication overflow.", () => _ = min * -1);
        // The most negative value itself is a legal product.
        Assert.Equal(min, min * 1);
        Assert.Equal(min, (new BigInteger(1) << 2238) * -2);
    }

    [Fact]
    public void Division_truncates_toward_zero_and_the_remainder_follows_the_dividend()
    {
        // -7 / 2 is -3.5 and cuts to -3, which leaves -7 - (-3 * 2) = -1; the divisor's sign does
        // not affect the remainder's.
        Assert.Equal(new BigInteger(-3), new BigInteger(-7) / 2);
        Assert.Equal(new BigInteger(-1), new BigInteger(-7) % 2);
        Assert.Equal(new BigInteger(1), new BigInteger(7) % -2);
        Assert.Throws<DivideByZeroException>(() => new BigInteger(1) / 0);
    }

    [Fact]
    public void Bit_operations_act_on_the_70_word_twos_complement()
    {
        // Shifts drop bits instead of raising: 1 moved by 2239 lands on the sign bit and reads as
        // the minimum, and by 2240 it falls off the end.
        Assert.Equal(BigInteger.MinValue, new BigInteger(1) << 2239);
        Assert.Equal(new BigInteger(0), new BigInteger(1) << 2240);
        // A right shift rounds down, -3.5 to -4, where the division above gives -3.
        Assert.Equal(new BigInteger(-4), new BigInteger(-7) >> 1);
        Assert.Equal(new BigInteger(-1), ~new BigInteger(0));
        // dataLength counts the words in use: sign bits fill all 70 for -1, while zero still takes
        // one.
        Assert.Equal(70, new BigInteger(-1).dataLength);
        Assert.Equal(1, new BigInteger(0).dataLength);
        Assert.Equal(2, (new BigInteger(1) << 32).dataLength);
        Assert.Equal(5, ((new BigInteger(1) << 32) + 5).IntValue);
        Assert.Equal(-1L, new BigInteger(-1).LongValue);
        Assert.Equal("100000005", ((new BigInteger(1) << 32) + 5).ToHexString());
        Assert.Equal(string.Concat(Enumerable.Repeat("FFFFFFFF", 70)), new BigInteger(-1).ToHexString());
    }

    /// <summary>
    /// A radix gives a sign and a magnitude, so -5 is "-101" here, unlike ToHexString, which spells
    /// out the two's complement.
    /// </summary>
    [Theory]
    [InlineData(255L, 16, "FF")]
    [InlineData(-5L, 2, "-101")]
    [InlineData(0L, 36, "0")]
    [InlineData(35L, 36, "Z")]
    public void Text_in_a_radix(long value, int radix, string expected) => Assert.Equal(expected, new BigInteger(value).ToString(radix));

    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    public void A_radix_outside_2_to_36_is_refused(int radix) =>
        Assert.Equal("Radix must be >= 2 and <= 36", Assert.Throws<ArgumentException>(() => new BigInteger(10).ToString(radix)).Message);

    /// <summary>
    /// Digits past the first decimal are cut, not rounded: 999999 stays 999.9k and does not become
    /// 1000.0k. Below 1000 there is neither unit nor decimal.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("999", "999")]
    [InlineData("1000", "1.0k")]
    [InlineData("1234", "1.2k")]
    [InlineData("1999", "1.9k")]
    [InlineData("123456", "123.4k")]
    [InlineData("999999", "999.9k")]
    [InlineData("1234567", "1.2m")]
    [InlineData("-1234", "-1.2k")]
    [InlineData("-999", "-999")]
    [InlineData("4567000000000000", "4.5q")]
    [InlineData("7800000000000000000", "7.8A")]
    public void Alphabet_notation_cuts_to_one_decimal(string value, string expected)
    {
        using var _ = new CultureScope("en-US");
        Assert.Equal(expected, new BigInteger(value).ToAlphabetString());
    }

    /// <summary>
    /// Units step every three powers of ten; from 10^93 on the unit stays Z and the number before
    /// it grows instead.
    /// </summary>
    [Theory]
    [InlineData(90, "1.0Y")]
    [InlineData(92, "100.0Y")]
    [InlineData(93, "1.0Z")]
    [InlineData(95, "100.0Z")]
    [InlineData(96, "1000.0Z")]
    public void Powers_of_ten_reach_the_last_unit_and_stay_there(int exponent, string expected)
    {
        using var _ = new CultureScope("en-US");
        Assert.Equal(expected, new BigInteger(Text(Num.Pow(10, exponent))).ToAlphabetString());
    }

    [Fact]
    public void Beyond_the_last_unit_every_leading_digit_survives()
    {
        using var _ = new CultureScope("en-US");
        var digits = "98765432109876543210";
        var value = new BigInteger(digits + new string('0', 90));
        // The value has 20 + 90 = 110 digits; taking off 93 for Z leaves 17 before the separator,
        // and the next digit is the decimal.
        Assert.Equal("98765432109876543.2Z", value.ToAlphabetString());
        var largest = BigInteger.MaxValue.ToString();
        Assert.Equal($"{largest[..^93]}.{largest[^93]}Z", BigInteger.MaxValue.ToAlphabetString());
    }

    [Fact]
    public void Alphabet_notation_uses_the_device_decimal_separator()
    {
        using var _ = new CultureScope("de-DE");
        Assert.Equal("1,2k", new BigInteger(1234).ToAlphabetString());
        // Only the decimal separator follows the culture; the long whole part gets no grouping
        // marks.
        Assert.Equal("123456789,0Z", new BigInteger("123456789" + new string('0', 93)).ToAlphabetString());
    }

    [Fact]
    public void Alphabet_notation_writes_into_a_buffer_without_allocating_and_refuses_one_too_short()
    {
        using var _ = new CultureScope("en-US");
        var value = new BigInteger(123456);
        Span<char> buffer = stackalloc char[16];
        // A first call gets one-time costs out of the way, so the measured call shows only what
        // formatting itself allocates.
        value.TryFormatAlphabet(buffer, out int length);

        // Counts this thread alone, so tests running in parallel do not disturb it. The asserts
        // wait until the difference is taken, since they allocate too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool written = value.TryFormatAlphabet(buffer, out length);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(written);
        Assert.Equal("123.4k", buffer[..length].ToString());
        Assert.Equal(0, allocated);
        // "123.4k" needs six characters; with five the call reports failure and a length of zero.
        Assert.False(value.TryFormatAlphabet(buffer[..5], out length));
        Assert.Equal(0, length);
    }

    /// <summary>
    /// The product is cut toward zero, 3.5 to 3 and -3.5 to -3. For 0.00015 a factor rounded up to
    /// 0.0002 would give 2 instead of 1.
    /// </summary>
    [Theory]
    [InlineData("1000", 1.5f, "1500")]
    [InlineData("7", 0.5f, "3")]
    [InlineData("5", 20000f, "100000")]
    [InlineData("10000", 0.00015f, "1")]
    [InlineData("-7", 0.5f, "-3")]
    public void Float_multiplication_keeps_four_decimals_and_truncates(string value, float factor, string expected) =>
        Assert.Equal(expected, BigInteger.FloatMultiplication(new BigInteger(value), factor).ToString());

    /// <summary>
    /// The refusal surfaces as the text constructor's error, so changing that message affects this
    /// case as well.
    /// </summary>
    [Fact]
    public void Float_multiplication_by_not_a_number_is_refused() =>
        Fails("Invalid string in constructor.", () => BigInteger.FloatMultiplication(5, float.NaN));

    /// <summary>
    /// 1.23456 becomes 1.2346, and 100 times that, 123.46, is cut to 123. The tiny negative factor
    /// must give a plain 0 and not trip over the "-0" that the text constructor refuses.
    /// </summary>
    [Theory]
    [InlineData("123", 0.00004, "0")]
    [InlineData("100", 1.23456, "123")]
    [InlineData("1000", 0.00005, "0")]
    [InlineData("1000", -0.00001, "0")]
    public void Double_multiplication_rounds_the_factor_to_four_decimals(string value, double factor, string expected) =>
        Assert.Equal(expected, BigInteger.DoubleMultiplication(new BigInteger(value), factor).ToString());

    [Fact]
    public void Double_multiplication_by_a_huge_factor_uses_its_whole_digits()
    {
        // The format "0" writes the double without an exponent, giving the whole digits to compare
        // with; three times 1e305 is still far inside the range.
        var factor = Num.Parse(1e305.ToString("0", System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Text(factor * 3), BigInteger.DoubleMultiplication(3, 1e305).ToString());
    }
}
