using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Menagerie.Game.Data;

/// <summary>
/// An XML property list as a dictionary of key to value, in document order. Values are texts, 32-bit
/// integers, 32-bit ("real", "float") and 64-bit ("double") floats, flags, nested lists and nested
/// dictionaries. Reads are by key and type-checked; every error names where in the file it happened.
/// </summary>
public sealed class PList : Dictionary<string, object>
{
    /// <summary>A property list that has read nothing yet.</summary>
    public PList() : this("plist", isRoot: true) { }

    PList(string location, bool isRoot)
    {
        Location = location;
        IsRoot = isRoot;
    }

    /// <summary>Reads a whole document; <paramref name="source"/> names it in error messages.</summary>
    public PList(XmlReader reader, string source) : this(source, isRoot: true) => Load(ReadDocument(reader, source));

    /// <summary>Reads a file from disk. The game reads its tables through the resource store instead.</summary>
    public PList(string filePath) : this(filePath, isRoot: true) => Load(filePath);

    /// <summary>Where this dictionary sits: the file, or the file and the row ("LogicData/Animal: row 12").</summary>
    public string Location { get; private set; }

    bool IsRoot { get; }

    /// <summary>Reads property-list text; <paramref name="source"/> names it in error messages.</summary>
    public static PList FromText(string text, string source)
    {
        using var reader = XmlReader.Create(new StringReader(text), ReaderSettings);
        return new PList(reader, source);
    }

    /// <summary>Reads property-list bytes (UTF-8 or with a byte-order mark).</summary>
    public static PList FromBytes(byte[] bytes, string source)
    {
        using var reader = XmlReader.Create(new MemoryStream(bytes), ReaderSettings);
        return new PList(reader, source);
    }

    /// <summary>Document-type declarations, which every property list carries, are skipped, never fetched.</summary>
    static XmlReaderSettings ReaderSettings => new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };

    public void Load(string filePath)
    {
        Clear();
        Location = filePath;
        using var reader = XmlReader.Create(filePath, ReaderSettings);
        Load(ReadDocument(reader, filePath));
    }

    /// <summary>Fills this dictionary from the document's "plist" root and its "dict".</summary>
    public void Load(XDocument document)
    {
        var root = document.Root;
        if (root is null || root.Name.LocalName != "plist") throw new LogicDataException($"{Location}: no <plist> root element");
        var dict = root.Elements().FirstOrDefault(e => e.Name.LocalName == "dict")
            ?? throw new LogicDataException($"{Location}: <plist> holds no <dict>");
        Parse(this, [.. dict.Elements()]);
    }

    /// <summary>Pairs of key and value elements; a repeated key keeps its last value.</summary>
    public static void Parse(PList target, IReadOnlyList<XElement> elements)
    {
        if (elements.Count % 2 != 0)
            throw new LogicDataException($"{target.Location}: key \"{elements[^1].Value}\" has no value");
        for (int i = 0; i < elements.Count; i += 2)
        {
            string key = elements[i].Value;
            target[key] = target.ParseValue(elements[i + 1], key);
        }
    }

    object ParseValue(XElement element, string key)
    {
        string text = element.Value;
        string name = element.Name.LocalName;
        try
        {
            return name switch
            {
                "string" => text,
                "integer" or "int" => text.Length == 0 ? 0 : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture),
                "real" or "float" => text.Length == 0 ? 0f : float.Parse(text, NumberStyles.Any, CultureInfo.InvariantCulture),
                "double" => text.Length == 0 ? 0.0 : double.Parse(text, NumberStyles.Any, CultureInfo.InvariantCulture),
                "true" => true,
                "false" => false,
                "dict" => ParseDict(element, key),
                "array" => ParseArray(element, key),
                _ => throw new LogicDataException($"{Where(key)}: Unsupported element <{name}>"),
            };
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new LogicDataException($"{Where(key)}: \"{text}\" is not a valid {name}", e);
        }
    }

    PList ParseDict(XElement element, string key)
    {
        var child = new PList(ChildLocation(key), isRoot: false);
        Parse(child, [.. element.Elements()]);
        return child;
    }

    List<object> ParseArray(XElement element, string key)
    {
        var list = new List<object>();
        int index = 0;
        foreach (var item in element.Elements()) list.Add(ParseValue(item, $"{key}[{index++}]"));
        return list;
    }

    // ---- typed reads ---------------------------------------------------------------------------

    public int GetInt(string key) => Get<int>(key, "integer");
    public float GetFloat(string key) => Get<float>(key, "real");
    public double GetDouble(string key) => Get<double>(key, "double");
    public bool GetBool(string key) => Get<bool>(key, "true or false");
    public string GetString(string key) => Get<string>(key, "string");
    public PList GetDict(string key) => Get<PList>(key, "dict");
    public List<object> GetArray(string key) => Get<List<object>>(key, "array");

    T Get<T>(string key, string expected)
    {
        if (!TryGetValue(key, out var value)) throw new LogicDataException($"{Where(key)}: missing");
        if (value is T typed) return typed;
        throw new LogicDataException($"{Where(key)}: expected {expected}, found {KindOf(value)}");
    }

    /// <summary>The text that names a key of this dictionary in an error: a row of a table, a column of a row.</summary>
    public string Where(string key) => IsRoot ? $"{Location}: key {key}" : $"{Location}, column {key}";

    string ChildLocation(string key) => IsRoot ? $"{Location}: row {key}" : $"{Location}, column {key}";

    static string KindOf(object value) => value switch
    {
        string => "string",
        int => "integer",
        float => "real",
        double => "double",
        bool => "true or false",
        PList => "dict",
        List<object> => "array",
        _ => value.GetType().Name,
    };

    static XDocument ReadDocument(XmlReader reader, string source)
    {
        try
        {
            return XDocument.Load(reader);
        }
        catch (XmlException e)
        {
            throw new LogicDataException($"{source}: not a readable property list ({e.Message})", e);
        }
    }
}
