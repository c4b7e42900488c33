namespace Menagerie.Engine.Audio;

/// <summary>
/// A long clip's samples through a ring of about a second and a half. A worker decodes ahead of where the mixer
/// reads, so a minute of music takes a quarter of a megabyte rather than eleven. A read elsewhere (a new play,
/// or a jump back) decodes a little at once and lets the worker go on from there; the loop's end runs on into
/// its start like any other frame. One thread reads at a time: the game's, which runs the mixer.
/// </summary>
sealed class StreamedSamples(IClipStream stream, int frames) : IThreadPoolWorkItem
{
    const int RingFrames = 1 << 16;
    const int Chunk = 4096;
    /// <summary>Frames kept behind the read position, for the mixer's blend with the next frame and a slow pitch.</summary>
    const int Behind = 1024;

    readonly short[] ring = new short[RingFrames * 2];
    readonly float[] scratch = new float[Chunk * 2];
    /// <summary>Held while the stream decodes; always taken before <see cref="state"/>.</summary>
    readonly Lock decoding = new();
    readonly Lock state = new();

    // The window: clip frames start … start + available, from ring index head. Only the reader moves start and
    // head; the worker only adds to available, writing where the reader does not look.
    int start, head;
    volatile int available;
    bool working;

    public float Sample(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)frames * 2, nameof(index));
        int offset = Offset(index >> 1);
        if (offset >= available) offset = Reach(index >> 1);
        else if (offset >= RingFrames / 2) offset = Slide(offset);
        int at = head + offset;
        if (at >= RingFrames) at -= RingFrames;
        return ring[2 * at + (index & 1)] / AudioClip.Full;
    }

    /// <summary>How far into the window a frame lies, counting on past the clip's end into its start.</summary>
    int Offset(int frame)
    {
        int offset = frame - start;
        return offset < 0 ? offset + frames : offset;
    }

    /// <summary>Lets the frames far behind the reader go, so the worker can fill their room.</summary>
    int Slide(int offset)
    {
        int by = offset - Behind;
        lock (state)
        {
            start = (start + by) % frames;
            head = (head + by) % RingFrames;
            available -= by;
        }
        Kick();
        return Behind;
    }

    /// <summary>A frame not yet decoded: just ahead of the window it is decoded up to; elsewhere the window starts again there.</summary>
    int Reach(int frame)
    {
        int offset;
        lock (decoding)
        {
            lock (state)
            {
                offset = Offset(frame);
                if (offset >= available && offset >= RingFrames / 2)
                {
                    start = frame;
                    head = 0;
                    available = 0;
                    offset = 0;
                }
            }
            while (offset >= available) Step();
        }
        Kick();
        return offset;
    }

    void Kick()
    {
        lock (state)
        {
            if (working || RingFrames - available < Chunk) return;
            working = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            lock (decoding)
            {
                lock (state)
                {
                    if (RingFrames - available < Chunk)
                    {
                        working = false;
                        return;
                    }
                }
                Step();
            }
        }
    }

    /// <summary>Decodes the next chunk after the window into the ring. The caller holds <see cref="decoding"/>.</summary>
    void Step()
    {
        int position, at, room;
        lock (state)
        {
            room = RingFrames - available;
            position = (start + available) % frames;
            at = (head + available) % RingFrames;
        }
        int count = Math.Min(Math.Min(Chunk, room), Math.Min(RingFrames - at, frames - position));
        var samples = scratch.AsSpan(0, count * 2);
        int read;
        try
        {
            read = Math.Clamp(stream.Read(position, samples), 0, count);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            read = 0;
        }
        // A stream that ends early or breaks plays on as silence rather than stopping the mixer.
        samples[(read * 2)..].Clear();
        var target = ring.AsSpan(2 * at, count * 2);
        for (int i = 0; i < samples.Length; i++) target[i] = AudioClip.ToPcm(samples[i]);
        lock (state) available += count;
    }
}
