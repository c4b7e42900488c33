/*
 * Checks how the game picks, stores and changes its language, and how texts on screen follow.
 * StringBagStorage chooses from the stored preference first and the device second, loads that
 * language's bag and raises LanguageChanged when it is switched. TextLocalizationComponent and
 * FontChanger react to that by refilling the text and swapping its font. Most tests build a world
 * with GameWith and create the storage directly; the one for on-screen text goes through
 * LogicDataManager and needs world steps for changes to show.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Data;

[Collection(WorldCollection.Name)]
public class LocalizationTests
{
    /// <summary>
    /// Replaces four bags with two short words each, so expected texts do not depend on the shipped
    /// translations. The files must be in place before a storage is created, because its
    /// constructor loads the bag.
    /// </summary>
    static TestWorld GameWith(string systemLanguage = "English")
    {
        var game = new TestWorld(systemLanguage: systemLanguage);
        game.Files.Put("LogicData/StringBag_br", PlistText.Document("<key>A</key><string>Olá</string><key>B</key><string>mundo</string>"));
        game.Files.Put("LogicData/StringBag_ko", PlistText.Document("<key>A</key><string>안녕</string><key>B</key><string>세계</string>"));
        game.Files.Put("LogicData/StringBag_tr", PlistText.Document("<key>A</key><string>Merhaba</string><key>B</key><string>dünya</string>"));
        game.Files.Put("LogicData/StringBag_en", PlistText.Document("<key>A</key><string>Hello</string><key>B</key><string>world</string>"));
        return game;
    }

    [Theory]
    [InlineData("Portuguese", SupportLanguage.kBrazilPortuguese)]
    [InlineData("Swedish", SupportLanguage.kEnglish)]
    [InlineData("Korean", SupportLanguage.kKorean)]
    [InlineData("Klingon", SupportLanguage.kEnglish)]
    [InlineData("Chinese", SupportLanguage.kChineseSC)]
    [InlineData("Chinese (Simplified)", SupportLanguage.kChineseSC)]
    [InlineData("Chinese (Traditional)", SupportLanguage.kChineseTC)]
    public void The_first_start_speaks_the_devices_language_and_remembers_it(string device, SupportLanguage expected)
    {
        using var game = GameWith(device);
        var bag = new StringBagStorage("");
        Assert.Equal(expected, bag.CurrentSupportedLanguage);
        Assert.Equal((int)expected, game.World.Preferences.GetInt(StringBagStorage.LanguagePrefKey));
        Assert.True(bag.LoadingDone);

        // The stored choice wins over the device from then on.
        game.Platform.SystemLanguage = "Turkish";
        // None of the cases expects Turkish, which the game does support, so a storage that asked
        // the device again would give a different answer.
        Assert.Equal(expected, new StringBagStorage("").CurrentSupportedLanguage);
    }

    /// <summary>
    /// The supported languages are numbered 1 to 15, so these are the values just outside either
    /// end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    public void A_stored_language_the_game_does_not_speak_becomes_english(int stored)
    {
        // The device speaks Korean, a supported language, to show that a bad stored value leads to
        // English and not back to the device's choice.
        using var game = GameWith("Korean");
        game.World.Preferences.SetInt(StringBagStorage.LanguagePrefKey, stored);
        var bag = new StringBagStorage("");
        Assert.Equal(SupportLanguage.kEnglish, bag.CurrentSupportedLanguage);
        // The correction is also written back: 1 is the number for English.
        Assert.Equal(1, game.World.Preferences.GetInt(StringBagStorage.LanguagePrefKey));
        Assert.Equal("Hello", bag.GetString("A"));
    }

    [Fact]
    public void Lookups_show_a_missing_key_and_a_change_is_announced_after_loading()
    {
        using var game = GameWith();
        var bag = new StringBagStorage("");
        Assert.Equal("abc(Empty)", bag.GetString("abc"));
        Assert.Equal("(Empty)", bag.GetString(null));

        var heard = new List<(SupportLanguage, string)>();
        // Reads the bag inside the handler, so the Korean word proves that the new bag was already
        // loaded when the event was raised.
        StringBagStorage.LanguageChanged += l => heard.Add((l, bag.GetString("A")));
        bag.ChangeLanguage(SupportLanguage.kKorean, false);
        Assert.Equal([(SupportLanguage.kKorean, "안녕")], heard);
        Assert.False(bag.ContainsKey("abc"));
    }

    [Fact]
    public void A_language_without_its_bag_fails_with_the_files_name()
    {
        using var game = GameWith();
        game.Files.Remove("LogicData/StringBag_ja");
        // Creating the storage succeeds because only the current language's bag is read; the
        // missing Japanese file matters when the language is changed.
        var bag = new StringBagStorage("");
        Assert.Equal("LogicData/StringBag_ja: file not found",
            Assert.Throws<LogicDataException>(() => bag.ChangeLanguage(SupportLanguage.kJapanese, false)).Message);
    }

    [Fact]
    public void Language_codes_and_cultures_follow_the_table()
    {
        // Position in this list is the language's number, starting at 1. The codes are also the
        // endings of the bag file names, so sc, tc and br must stay as they are even though they
        // are not standard language codes.
        Assert.Equal(["en", "ko", "ja", "sc", "tc", "es", "br", "fr", "de", "ru", "vn", "th", "id", "it", "tr"],
            Enumerable.Range(1, 15).Select(i => StringBagStorage.GetLanguageCode((SupportLanguage)i)));
        Assert.Equal("ko", StringBagStorage.GetLanguageCode(SupportLanguage.kInvalid));
        Assert.Equal("fr-ch", StringBagStorage.ConvertCultureTypeString(SupportLanguage.kFrench));
        // German and Brazilian Portuguese share the English culture, so a culture string cannot be
        // turned back into a language.
        Assert.Equal("en-us", StringBagStorage.ConvertCultureTypeString(SupportLanguage.kGerman));
        Assert.Equal("en-us", StringBagStorage.ConvertCultureTypeString(SupportLanguage.kBrazilPortuguese));
        Assert.Equal("zh-hk", StringBagStorage.ConvertCultureTypeString(SupportLanguage.kChineseTC));
    }

    [Fact]
    public void A_localised_text_fills_its_format_in_key_order_and_refills_on_a_language_change()
    {
        using var game = GameWith();
        var node = new Node("Label");
        node.MakeRect();
        var text = node.Add<Text>();
        // The order of m_keys sets the placeholder numbers: A fills {0} and B fills {1}. The
        // message uses them in reverse, so Hello and world come out as "world, Hello!".
        var localized = node.Add(new TextLocalizationComponent { m_keys = ["A", "B"], m_message = "{1}, {0}!" });
        var font = node.Add<FontChanger>();
        game.World.ActiveScene.Add(node);

        // The text waits for the data manager rather than showing raw keys.
        game.Step();
        Assert.Equal("", text.Value);

        var data = LogicDataManager.Create();
        game.Step(2);
        Assert.Equal("world, Hello!", text.Value);

        data.StringBagStorage.ChangeLanguage(SupportLanguage.kTurkish, false);
        game.Step(2);
        Assert.Equal("dünya, Merhaba!", text.Value);
        // FontChanger sets both the font and the language code on the Text beside it, without
        // being told which text to change.
        Assert.Equal((FontChanger.TurkishFontName, "tr"), (text.Font, text.Language));

        data.StringBagStorage.ChangeLanguage(SupportLanguage.kKorean, false);
        game.Step(2);
        Assert.Equal("세계, 안녕!", text.Value);
        // Korean after Turkish shows that the special font is given up again when a language does
        // not need it.
        Assert.Equal(FontChanger.AllLanguagesFontName, text.Font);

        // A disabled text stops listening.
        node.SetActive(false);
        data.StringBagStorage.ChangeLanguage(SupportLanguage.kEnglish, false);
        game.Step(2);
        // The Korean text stays although the bag is English by now, since the inactive node no
        // longer hears the change.
        Assert.Equal("세계, 안녕!", text.Value);
    }

    /// <summary>
    /// Thai and Turkish have fonts of their own; Japanese and English stand for the languages that
    /// share the common one.
    /// </summary>
    [Theory]
    [InlineData(SupportLanguage.kThailand, FontChanger.ThaiFontName)]
    [InlineData(SupportLanguage.kTurkish, FontChanger.TurkishFontName)]
    [InlineData(SupportLanguage.kJapanese, FontChanger.AllLanguagesFontName)]
    [InlineData(SupportLanguage.kEnglish, FontChanger.AllLanguagesFontName)]
    public void Each_language_gets_a_face_that_draws_it(SupportLanguage language, string font) =>
        Assert.Equal(font, FontChanger.FontFor(language));
}
