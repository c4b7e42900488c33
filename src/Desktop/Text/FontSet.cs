namespace Menagerie.Desktop.Text;

/// <summary>
/// The game's three faces. None covers every language, so a text falls back from the face it asks
/// for to the others, character by character.
/// </summary>
sealed class FontSet : IDisposable
{
    /// <summary>The faces in the order they are tried after the requested one; file names are the font names.</summary>
    public static readonly (string Name, string File)[] Files =
    [
        ("NotoSansCJKjp-Black", "NotoSansCJKjp-Black.otf"),
        ("NotoSans-Bold", "NotoSans-Bold.ttf"),
        ("NotoSansThai-Black", "NotoSansThai-Black.ttf"),
    ];

    readonly FontFace[] faces;
    readonly byte[][] orders;

    public FontSet(string fontsFolder)
    {
        faces = new FontFace[Files.Length];
        for (var i = 0; i < Files.Length; i++)
        {
            var path = Path.Combine(fontsFolder, Files[i].File);
            if (!File.Exists(path)) throw new FileNotFoundException($"The font {Files[i].Name} is missing", path);
            faces[i] = new FontFace(Files[i].Name, path);
        }
        orders = new byte[faces.Length][];
        for (var first = 0; first < faces.Length; first++)
        {
            var order = new byte[faces.Length];
            order[0] = (byte)first;
            for (int i = 0, k = 1; i < faces.Length; i++)
                if (i != first) order[k++] = (byte)i;
            orders[first] = order;
        }
    }

    public int Count => faces.Length;

    public FontFace this[int index] => faces[index];

    /// <summary>The face named in a request; an unknown name gets the default face.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < faces.Length; i++)
            if (faces[i].Name == name) return i;
        return 0;
    }

    /// <summary>The requested face first, then the others.</summary>
    public ReadOnlySpan<byte> FallbackOrder(int requested) => orders[requested];

    public void Dispose()
    {
        foreach (var face in faces) face.Dispose();
    }
}
