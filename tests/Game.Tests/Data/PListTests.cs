/*
 * Checks how PList.FromText turns property list XML into typed values and how its errors name the
 * place of a fault. Read wraps a run of keys and elements in a full document, and Error runs an
 * action and hands back the message of the exception it must throw. Faults in the text of a value
 * come up while parsing, but a missing key or a wrong type comes up only at the getter, so each
 * test wraps whichever of the two should throw.
 */
using Menagerie.Game.Data;
using Menagerie.Game.Tests.Foundation;

namespace Menagerie.Game.Tests.Data;

public class PListTests
{
    /// <summary>
    /// The body lands straight inside the root dict, so it must be a run of key and value pairs.
    /// The last argument is the source name that the expected messages begin with.
    /// </summary>
    static PList Read(string body) => PList.FromText(
        $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0"><dict>{body}</dict></plist>
        """, "LogicData/Test");

    /// <summary>
    /// Assert.Throws accepts only this exact exception type, so a raw XML or format exception that
    /// slips out of the parser fails the test.
    /// </summary>
    static string Error(Action action) => Assert.Throws<LogicDataException>(action).Message;

    [Fact]
    public void Every_element_type_reads_as_its_value_and_empty_ones_as_zero()
    {
        var p = Read("""
            <key>s</key><string>hello</string>
            <key>i</key><integer> 42 </integer>
            <key>i2</key><int>-7</int>
            <key>r</key><real>1.5</real>
            <key>f</key><float>2.25</float>
            <key>d</key><double>0.1</double>
            <key>t</key><true/>
            <key>n</key><false/>
            <key>ei</key><integer/>
            <key>er</key><real></real>
            <key>es</key><string/>
            <key>arr</key><array><integer>1</integer><string>x</string></array>
            <key>sub</key><dict><key>a</key><integer>3</integer></dict>
            """);
        Assert.Equal("hello", p.GetString("s"));
        Assert.Equal(42, p.GetInt("i"));
        Assert.Equal(-7, p.GetInt("i2"));
        Assert.Equal(1.5f, p.GetFloat("r"));
        Assert.Equal(2.25f, p.GetFloat("f"));
        Assert.Equal(0.1, p.GetDouble("d"));
        Assert.True(p.GetBool("t"));
        Assert.False(p.GetBool("n"));
        Assert.Equal(0, p.GetInt("ei"));
        Assert.Equal(0f, p.GetFloat("er"));
        Assert.Equal("", p.GetString("es"));
        Assert.Equal([1, "x"], p.GetArray("arr"));
        Assert.Equal(3, p.GetDict("sub").GetInt("a"));
        // The sequences are compared item by item, so Keys must follow the order of the document.
        Assert.Equal(["s", "i", "i2", "r", "f", "d", "t", "n", "ei", "er", "es", "arr", "sub"], p.Keys);
    }

    [Fact]
    public void Reals_read_the_same_under_any_device_culture()
    {
        // In German the comma is the decimal mark and the dot groups digits, so a parse that
        // followed the current culture would take 1.5 for 15.
        using var _ = new CultureScope("de-DE");
        var p = Read("<key>a</key><real>1.5</real><key>b</key><real>1,000.5</real><key>c</key><double>2e3</double>");
        Assert.Equal(1.5f, p.GetFloat("a"));
        Assert.Equal(1000.5f, p.GetFloat("b"));
        Assert.Equal(2000.0, p.GetDouble("c"));
    }

    [Fact]
    public void A_repeated_key_keeps_its_last_value() =>
        Assert.Equal(2, Read("<key>a</key><integer>1</integer><key>a</key><integer>2</integer>").GetInt("a"));

    /// <summary>
    /// A value directly in the root dict is placed by its key. Inside a nested dict the outer key
    /// becomes the row and the inner one the column, so x under 7 reads as row 7, column x.
    /// </summary>
    [Theory]
    [InlineData("<key>a</key><date>2020-01-01</date>", "LogicData/Test: key a: Unsupported element <date>")]
    [InlineData("<key>a</key><data>AAAA</data>", "LogicData/Test: key a: Unsupported element <data>")]
    [InlineData("<key>a</key><integer>1.5</integer>", "LogicData/Test: key a: \"1.5\" is not a valid integer")]
    [InlineData("<key>a</key><integer>1</integer><key>b</key>", "LogicData/Test: key \"b\" has no value")]
    [InlineData("<key>7</key><dict><key>x</key><real>abc</real></dict>", "LogicData/Test: row 7, column x: \"abc\" is not a valid real")]
    public void Unreadable_values_name_the_place(string body, string message) => Assert.Equal(message, Error(() => Read(body)));

    [Theory]
    [InlineData("<dict/>", "LogicData/Test: no <plist> root element")]
    [InlineData("<plist><array/></plist>", "LogicData/Test: <plist> holds no <dict>")]
    public void A_document_without_plist_and_dict_is_refused(string xml, string message) =>
        Assert.Equal(message, Error(() => PList.FromText(xml, "LogicData/Test")));

    [Fact]
    public void Broken_xml_names_the_file() =>
        Assert.StartsWith("LogicData/Test: not a readable property list", Error(() => PList.FromText("<plist><dict>", "LogicData/Test")));

    [Fact]
    public void Reads_check_presence_and_exact_type()
    {
        // The getters are called on the inner dict alone, so it must remember the source name and
        // its own key, 12, to report them. Types are not converted either: GetDouble refuses a
        // real.
        var row = Read("<key>12</key><dict><key>MergeExp</key><string>five</string><key>Rate</key><real>1</real></dict>").GetDict("12");
        Assert.Equal("LogicData/Test: row 12, column MergeExp: expected integer, found string", Error(() => row.GetInt("MergeExp")));
        Assert.Equal("LogicData/Test: row 12, column Rate: expected double, found real", Error(() => row.GetDouble("Rate")));
        Assert.Equal("LogicData/Test: row 12, column Name: missing", Error(() => row.GetString("Name")));
    }
}
