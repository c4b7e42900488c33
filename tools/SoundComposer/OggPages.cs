namespace Menagerie.SoundComposer;

/// <summary>Edits an encoded Ogg stream in place: the last page's granule position, which tells a decoder where the clip ends.</summary>
public static class OggPages
{
    static readonly uint[] Table = BuildTable();

    /// <summary>
    /// Sets the final granule position and recomputes that page's checksum. Now and then (it depends on the
    /// music) the encoder overstates the end by part of a block; decoders trim the last packet to this
    /// number, so the clip ends exactly on its last frame.
    /// </summary>
    public static void SetFinalGranule(byte[] ogg, long granule)
    {
        int last = -1;
        for (int at = 0; at + 27 <= ogg.Length;)
        {
            if (ogg[at] != 'O' || ogg[at + 1] != 'g' || ogg[at + 2] != 'g' || ogg[at + 3] != 'S')
                throw new InvalidDataException("Not an Ogg page");
            int segments = ogg[at + 26];
            int body = 0;
            for (int i = 0; i < segments; i++) body += ogg[at + 27 + i];
            last = at;
            at += 27 + segments + body;
        }
        if (last < 0) throw new InvalidDataException("No Ogg pages");
        BitConverter.TryWriteBytes(ogg.AsSpan(last + 6, 8), granule);
        int length = 27 + ogg[last + 26];
        for (int i = 0; i < ogg[last + 26]; i++) length += ogg[last + 27 + i];
        ogg.AsSpan(last + 22, 4).Clear();
        uint crc = 0;
        for (int i = last; i < last + length; i++) crc = (crc << 8) ^ Table[((crc >> 24) ^ ogg[i]) & 0xFF];
        BitConverter.TryWriteBytes(ogg.AsSpan(last + 22, 4), crc);
    }

    static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint r = i << 24;
            for (int b = 0; b < 8; b++) r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
