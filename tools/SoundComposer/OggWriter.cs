using OggVorbisEncoder;

namespace Menagerie.SoundComposer;

/// <summary>Encodes a stereo clip as Ogg Vorbis. The stream's serial number comes from the clip's name, so a rerun writes the same bytes.</summary>
public static class OggWriter
{
    const int Block = 1024;

    /// <summary>
    /// The encoder's stream begins this many frames late: decoders drop them. So that many frames go in ahead
    /// of the clip: the loop's own ending for a loop (the decoder's overlap then sees the music it wraps from),
    /// silence for a one-shot.
    /// </summary>
    const int LeadIn = 1024;

    public static byte[] Encode(Stereo clip, string name, bool loop, float quality = 0.45f)
    {
        var padded = new Stereo(clip.Frames + LeadIn);
        if (loop)
        {
            int from = Math.Max(0, clip.Frames - LeadIn);
            Array.Copy(clip.Left, from, padded.Left, LeadIn - (clip.Frames - from), clip.Frames - from);
            Array.Copy(clip.Right, from, padded.Right, LeadIn - (clip.Frames - from), clip.Frames - from);
        }
        Array.Copy(clip.Left, 0, padded.Left, LeadIn, clip.Frames);
        Array.Copy(clip.Right, 0, padded.Right, LeadIn, clip.Frames);
        var ogg = EncodeRaw(padded, name, quality);
        OggPages.SetFinalGranule(ogg, clip.Frames);
        return ogg;
    }

    static byte[] EncodeRaw(Stereo clip, string name, float quality)
    {
        using var output = new MemoryStream();
        var info = VorbisInfo.InitVariableBitRate(2, Synth.Rate, quality);
        var stream = new OggStream(StableHash(name));
        var comments = new Comments();
        comments.AddTag("TITLE", name);
        comments.AddTag("ARTIST", "Menagerie");
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(comments));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        Flush(stream, output, force: true);

        var state = ProcessingState.Create(info);
        float[][] channels = [clip.Left, clip.Right];
        for (int at = 0; at < clip.Frames; at += Block)
        {
            state.WriteData(channels, Math.Min(Block, clip.Frames - at), at);
            Drain(state, stream, output);
        }
        state.WriteEndOfStream();
        Drain(state, stream, output);
        Flush(stream, output, force: true);
        return output.ToArray();
    }

    static void Drain(ProcessingState state, OggStream stream, Stream output)
    {
        while (!stream.Finished && state.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            Flush(stream, output, force: false);
        }
    }

    static void Flush(OggStream stream, Stream output, bool force)
    {
        while (stream.PageOut(out var page, force))
        {
            output.Write(page.Header, 0, page.Header.Length);
            output.Write(page.Body, 0, page.Body.Length);
        }
    }

    static int StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text) hash = (hash ^ c) * 16777619;
        return (int)(hash & 0x7FFFFFFF);
    }
}
