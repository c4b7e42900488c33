using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using Num = System.Numerics.BigInteger;

namespace Menagerie.Game.Foundation;

/// <summary>
/// The number type of every coin amount: an immutable whole number held in 70 words of 32 bits in two's
/// complement (2,240 bits), so values run from −2^2239 to 2^2239 − 1. The arithmetic is the standard
/// library's; this type keeps the game's limits, error texts and display notation.
/// </summary>
[JsonConverter(typeof(BigIntegerJsonConverter))]
public readonly struct BigInteger : IEquatable<BigInteger>, IComparable<BigInteger>
{
    /// <summary>Words of 32 bits in every value.</summary>
    public const int maxLength = 70;

    const int Bits = maxLength * 32;
    const string Digits = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>A character that is no digit in any radix; the text constructor refuses it.</summary>
    const int NotADigit = 9_999_999;

    static readonly Num Modulus = Num.One << Bits;
    static readonly Num Largest = (Num.One << (Bits - 1)) - 1;
    static readonly Num Smallest = -(Num.One << (Bits - 1));

    /// <summary>The unit texts of the alphabet notation: k, m, b, t, q, then A to Z.</summary>
    public static readonly IReadOnlyList<string> scalingUnitStringArray =
        ["k", "m", "b", "t", "q", .. Enumerable.Range('A', 26).Select(c => ((char)c).ToString())];

    /// <summary>Digit counts from which each unit is used: 4 for k, then three more per unit, up to 94 for Z.</summary>
    public static readonly IReadOnlyList<int> scalingUnitArray = [.. Enumerable.Range(0, 31).Select(i => 3 * i + 4)];

    public static readonly BigInteger MaxValue = new(Largest);
    public static readonly BigInteger MinValue = new(Smallest);

    readonly Num value;

    BigInteger(Num value) => this.value = value;

    public BigInteger(long value) => this.value = value;

    /// <summary>Every unsigned 64-bit value fits: the sign bit is far above it.</summary>
    public BigInteger(ulong value) => this.value = value;

    public BigInteger(BigInteger other) => value = other.value;

    /// <summary>
    /// Reads digits "0"–"9" and "A"–"Z" (upper case only) after an optional leading "-". Blanks, lower-case
    /// letters and signs elsewhere are refused, as is any digit not below the radix.
    /// </summary>
    public BigInteger(string text, int radix = 10)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0) throw new ArithmeticException("Invalid string in constructor.");
        bool negative = text[0] == '-';
        int limit = negative ? 1 : 0;
        for (int i = limit; i < text.Length; i++)
            if (DigitValue(text[i]) >= radix) throw new ArithmeticException("Invalid string in constructor.");
        var magnitude = Num.Zero;
        for (int i = limit; i < text.Length; i++)
        {
            magnitude = magnitude * radix + DigitValue(text[i]);
            if (magnitude >= Modulus) throw new ArithmeticException("Multiplication overflow.");
        }
        if (negative)
        {
            // "-" and "-0" leave no negative value; a magnitude past the smallest value wraps to a positive one.
            if (magnitude.IsZero || -magnitude < Smallest) throw new ArithmeticException("Negative underflow in constructor.");
            value = -magnitude;
        }
        else
        {
            if (magnitude > Largest) throw new ArithmeticException("Positive overflow in constructor.");
            value = magnitude;
        }
    }

    /// <summary>Big-endian bytes packed into the words; the top bit of a full 280-byte input is the sign.</summary>
    public BigInteger(byte[] data) : this(data, data.Length) { }

    /// <summary>The first <paramref name="length"/> bytes of <paramref name="data"/>, big-endian.</summary>
    public BigInteger(byte[] data, int length)
    {
        if (length > maxLength * 4) throw new ArithmeticException("Byte overflow in constructor.");
        value = FromBits(new Num(data.AsSpan(0, length), isUnsigned: true, isBigEndian: true));
    }

    /// <summary>Words most significant first.</summary>
    public BigInteger(uint[] words)
    {
        if (words.Length > maxLength) throw new ArithmeticException("Byte overflow in constructor.");
        var bits = Num.Zero;
        foreach (uint w in words) bits = (bits << 32) | w;
        value = FromBits(bits);
    }

    public static implicit operator BigInteger(long value) => new(value);
    public static implicit operator BigInteger(int value) => new((long)value);
    public static implicit operator BigInteger(ulong value) => new(value);
    public static implicit operator BigInteger(uint value) => new((ulong)value);

    /// <summary>Number of significant 32-bit words, at least 1; a negative value uses all 70.</summary>
    public int dataLength => value.Sign < 0 ? maxLength : Math.Max(1, (int)((value.GetBitLength() + 31) / 32));

    /// <summary>The lowest word as a signed 32-bit integer.</summary>
    public int IntValue => unchecked((int)(uint)(value & uint.MaxValue));

    /// <summary>The lowest two words as a signed 64-bit integer.</summary>
    public long LongValue => unchecked((long)(ulong)(value & ulong.MaxValue));

    public bool IsZero => value.IsZero;
    public int Sign => value.Sign;

    public BigInteger max(BigInteger other) => this > other ? this : other;
    public BigInteger min(BigInteger other) => this < other ? this : other;
    public BigInteger abs() => value.Sign < 0 ? -this : this;

    // ---- arithmetic ----------------------------------------------------------------------------

    public static BigInteger operator +(BigInteger a, BigInteger b) => InRange(a.value + b.value);
    public static BigInteger operator -(BigInteger a, BigInteger b) => InRange(a.value - b.value);

    public static BigInteger operator -(BigInteger a)
    {
        if (a.value == Smallest) throw new ArithmeticException("Overflow in negation.\n");
        return new(-a.value);
    }

    public static BigInteger operator ++(BigInteger a)
    {
        if (a.value == Largest) throw new ArithmeticException("Overflow in ++.");
        return new(a.value + 1);
    }

    public static BigInteger operator --(BigInteger a)
    {
        if (a.value == Smallest) throw new ArithmeticException("Underflow in --.");
        return new(a.value - 1);
    }

    public static BigInteger operator *(BigInteger a, BigInteger b)
    {
        var product = a.value * b.value;
        if (product > Largest || product < Smallest) throw new ArithmeticException("Multiplication overflow.");
        return new(product);
    }

    /// <summary>Truncates toward zero; dividing by zero raises the platform's error.</summary>
    public static BigInteger operator /(BigInteger a, BigInteger b) => InRange(Num.Divide(a.value, b.value));

    /// <summary>The remainder takes the sign of the dividend.</summary>
    public static BigInteger operator %(BigInteger a, BigInteger b) => new(Num.Remainder(a.value, b.value));

    /// <summary>Bits shifted past the top word are lost, as in a fixed 70-word value.</summary>
    public static BigInteger operator <<(BigInteger a, int shift) => new(FromBits(a.value << shift));

    /// <summary>Keeps the sign.</summary>
    public static BigInteger operator >>(BigInteger a, int shift) => new(a.value >> shift);

    public static BigInteger operator ~(BigInteger a) => new(~a.value);
    public static BigInteger operator &(BigInteger a, BigInteger b) => new(a.value & b.value);
    public static BigInteger operator |(BigInteger a, BigInteger b) => new(a.value | b.value);
    public static BigInteger operator ^(BigInteger a, BigInteger b) => new(a.value ^ b.value);

    public static bool operator ==(BigInteger a, BigInteger b) => a.value == b.value;
    public static bool operator !=(BigInteger a, BigInteger b) => a.value != b.value;
    public static bool operator >(BigInteger a, BigInteger b) => a.value > b.value;
    public static bool operator <(BigInteger a, BigInteger b) => a.value < b.value;
    public static bool operator >=(BigInteger a, BigInteger b) => a.value >= b.value;
    public static bool operator <=(BigInteger a, BigInteger b) => a.value <= b.value;

    public bool Equals(BigInteger other) => value == other.value;
    public override bool Equals(object? obj) => obj is BigInteger other && Equals(other);
    public override int GetHashCode() => value.GetHashCode();
    public int CompareTo(BigInteger other) => value.CompareTo(other.value);

    // ---- scaling by fractions ------------------------------------------------------------------

    /// <summary>
    /// <paramref name="bi"/> × <paramref name="fPer"/>, with the factor cut to four decimal places in single
    /// precision; factors of 10000 and above (and NaN) are taken as whole numbers.
    /// </summary>
    public static BigInteger FloatMultiplication(BigInteger bi, float fPer)
    {
        if (fPer < 10000f)
        {
            long factor = (long)(fPer * 10000f);
            return bi * factor / 10000;
        }
        return bi * new BigInteger(fPer.ToString("F0", CultureInfo.InvariantCulture));
    }

    /// <summary><paramref name="bi"/> × <paramref name="dPer"/>, with the factor rounded to four decimal places.</summary>
    public static BigInteger DoubleMultiplication(BigInteger bi, double dPer)
    {
        if (dPer < double.MaxValue / 10000)
            return bi * new BigInteger(WholeNumberText(dPer * 10000)) / 10000;
        return bi * new BigInteger(WholeNumberText(dPer));
    }

    static string WholeNumberText(double d)
    {
        var text = d.ToString("0", CultureInfo.InvariantCulture);
        // A tiny negative factor rounds to "-0", which the text constructor refuses; it is zero.
        return text == "-0" ? "0" : text;
    }

    // ---- texts ---------------------------------------------------------------------------------

    public override string ToString() => value.ToString(CultureInfo.InvariantCulture);

    public string ToString(int radix)
    {
        if (radix < 2 || radix > 36) throw new ArgumentException("Radix must be >= 2 and <= 36");
        if (radix == 10) return ToString();
        if (value.IsZero) return "0";
        var sb = new StringBuilder();
        var rest = Num.Abs(value);
        while (!rest.IsZero)
        {
            rest = Num.DivRem(rest, radix, out var digit);
            sb.Insert(0, Digits[(int)digit]);
        }
        if (value.Sign < 0) sb.Insert(0, '-');
        return sb.ToString();
    }

    /// <summary>The significant words in hexadecimal: the top one as it is, every lower one as eight digits.</summary>
    public string ToHexString()
    {
        var bits = value.Sign < 0 ? value + Modulus : value;
        int words = dataLength;
        var sb = new StringBuilder();
        for (int i = words - 1; i >= 0; i--)
        {
            uint word = (uint)((bits >> (32 * i)) & uint.MaxValue);
            sb.Append(word.ToString(i == words - 1 ? "X" : "X8", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>
    /// The display text: below 1000 the plain number, else one decimal and a unit (1.2k, 45.6m, 7.8A).
    /// Dropped digits are cut off, never rounded. Built from the decimal digits, so values past the last
    /// unit keep every leading digit ("1000.0Z").
    /// </summary>
    public string ToAlphabetString()
    {
        Span<char> text = stackalloc char[AlphabetMaxLength];
        TryFormatAlphabet(text, out int written);
        return new string(text[..written]);
    }

    /// <summary>The longest display text: every decimal digit of the largest value, its sign, a separator and a unit.</summary>
    public const int AlphabetMaxLength = 704;

    /// <summary>
    /// Writes the display text of <see cref="ToAlphabetString"/> into <paramref name="destination"/> without
    /// allocating; false when it does not fit.
    /// </summary>
    public bool TryFormatAlphabet(Span<char> destination, out int written)
    {
        written = 0;
        Span<char> buffer = stackalloc char[AlphabetMaxLength];
        var magnitude = value.Sign < 0 ? Num.Negate(value) : value;
        if (!magnitude.TryFormat(buffer, out int length, default, CultureInfo.InvariantCulture)) return false;
        ReadOnlySpan<char> digits = buffer[..length];
        var sign = value.Sign < 0 ? "-" : "";
        for (int i = scalingUnitArray.Count - 1; i >= 0; i--)
        {
            int threshold = scalingUnitArray[i];
            if (length < threshold) continue;
            // The leading (length − threshold + 2) digits, read as tenths.
            int kept = length - threshold + 2;
            var separator = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
            // The tenths digit goes in as a span: a lone char would be boxed where the code is not optimised.
            return destination.TryWrite(CultureInfo.InvariantCulture,
                $"{sign}{digits[..(kept - 1)]}{separator}{digits.Slice(kept - 1, 1)}{scalingUnitStringArray[i]}", out written);
        }
        return destination.TryWrite(CultureInfo.InvariantCulture, $"{sign}{digits}", out written);
    }

    static BigInteger InRange(Num result)
    {
        if (result > Largest || result < Smallest) throw new ArithmeticException();
        return new(result);
    }

    /// <summary>The low 2,240 bits read as a two's-complement value.</summary>
    static Num FromBits(Num bits)
    {
        var low = bits & (Modulus - 1);
        return low > Largest ? low - Modulus : low;
    }

    static int DigitValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'A' and <= 'Z' => c - 'A' + 10,
        _ => NotADigit,
    };
}
