namespace Orvo.Player;

/// <summary>Reads a clip's samples on the mixer's thread, while the main thread watches and decides whether it loops.</summary>
internal sealed class SampleCursor(SoundClip clip)
{
    private volatile int position;
    private volatile bool loops;

    public bool Loops
    {
        set => loops = value;
    }

    public bool HasRunOut => position == Length && (!loops || Length == 0);

    // Half a stereo pair at the end would swap left and right in every other pass.
    private int Length => clip.Samples.Length - clip.Samples.Length % clip.Channels;

    /// <summary>Fills the buffer with the next samples, and with silence after the last.</summary>
    public void Fill(Span<short> buffer)
    {
        while (!buffer.IsEmpty && !HasRunOut)
        {
            var start = position % Length;
            var count = Math.Min(buffer.Length, Length - start);
            clip.Samples.AsSpan(start, count).CopyTo(buffer);
            buffer = buffer[count..];
            position = start + count;
        }

        buffer.Clear();
    }
}
