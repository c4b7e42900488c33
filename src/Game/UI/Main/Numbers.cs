using System.Globalization;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.UI.Main;

/// <summary>
/// Numbers as the player reads them: coin amounts in letters (1.2k), gems grouped as the language groups them,
/// never shortened. The coin texts are formatted into a buffer and shared, since counters and floating texts
/// ask for the same few again and again.
/// </summary>
public static class Numbers
{
    static readonly TextCache Texts = new();

    static Numbers() => Statics.Register(Texts.Clear);

    public static string Grouped(int value)
    {
        var bag = LogicDataManager.Instance?.StringBagStorage;
        var culture = bag is null
            ? CultureInfo.InvariantCulture
            : CultureInfo.GetCultureInfo(StringBagStorage.ConvertCultureTypeString(bag.CurrentSupportedLanguage));
        return value.ToString("n0", culture);
    }

    /// <summary>A coin amount in letters, as <see cref="BigInteger.ToAlphabetString"/> gives it.</summary>
    public static string Alphabet(BigInteger value) => Coins(value, "");

    /// <summary>Coins just earned, as a floating text shows them: "+ 1.2k".</summary>
    public static string Gain(BigInteger value) => Coins(value, "+ ");

    static string Coins(BigInteger value, string prefix)
    {
        Span<char> text = stackalloc char[BigInteger.AlphabetMaxLength + 2];
        prefix.CopyTo(text);
        value.TryFormatAlphabet(text[prefix.Length..], out int written);
        return Texts.Get(text[..(prefix.Length + written)]);
    }
}
