/*
 * Computes each chime sample by sample as a sum of fading sine notes, and writes it behind a WAV
 * header for 16-bit mono sound.
 */
namespace Sample.Art;

/// <summary>Little chimes, as WAV files.</summary>
internal static class Sounds
{
    private const int Rate = 22050;
    private const float NoteGap = 0.07f;

    public static void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        SaveChime(Path.Combine(folder, "click.wav"), fading: 70, 660);
        SaveChime(Path.Combine(folder, "chat.wav"), fading: 28, 587, 880);
        SaveChime(Path.Combine(folder, "gem.wav"), fading: 12, 1047, 1319, 1568, 2093);
    }

    /// <summary>Strikes the pitches, in hertz, one after another; each dies away at the rate given.</summary>
    private static void SaveChime(string file, float fading, params float[] pitches)
    {
        // After the last note's gap come 6 / fading seconds, by when a note has sunk to about
        // e^-6, or 0.25 percent. A fading of zero has no end.
        var length = (int)(Rate * (pitches.Length * NoteGap + 6 / fading));
        using var wav = new BinaryWriter(File.Create(file));
        WriteHeader(wav, length * sizeof(short));
        for (var i = 0; i < length; i++)
        {
            var level = pitches.Select((pitch, note) => Ring(pitch, (float)i / Rate - note * NoteGap)).Sum();
            // Each note stays within 1, so the division by 4 leaves room for four at once; a fifth
            // could overflow the short.
            wav.Write((short)(level * short.MaxValue / 4));
        }

        // The short rise keeps a note from starting with a crack.
        float Ring(float pitch, float time) =>
            float.SinPi(2 * pitch * time) * Math.Clamp(time * 400, 0, 1) * MathF.Exp(-fading * time);
    }

    private static void WriteHeader(BinaryWriter wav, int dataLength)
    {
        const short Pcm = 1;
        const short Channels = 1;
        wav.Write("RIFF"u8);
        // The size leaves out the 8 bytes up to here: 36 more of header, then the samples.
        wav.Write(36 + dataLength);
        wav.Write("WAVEfmt "u8);
        wav.Write(16);
        wav.Write(Pcm);
        wav.Write(Channels);
        wav.Write(Rate);
        wav.Write(Rate * sizeof(short));
        wav.Write((short)sizeof(short));
        wav.Write((short)16);
        wav.Write("data"u8);
        wav.Write(dataLength);
    }
}
