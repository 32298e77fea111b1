namespace Morva.Tests;

internal static class TestSounds
{
    /// <summary>Writes a clip of one level, so that what is heard tells how much of it is in the mix.</summary>
    public static void WriteWave(string path, int rate, int channels, int frames, float level) =>
        WriteWave(path, rate, channels, frames, _ => (short)(level * 32768));

    /// <summary>Writes a clip whose samples, counted across the channels, are given by their number.</summary>
    public static void WriteWave(string path, int rate, int channels, int frames, Func<int, short> sample)
    {
        var file = new FileInfo(path);
        file.Directory?.Create();
        using var writer = new BinaryWriter(file.Create());
        int size = frames * channels * sizeof(short);
        writer.Write("RIFF"u8);
        writer.Write(36 + size);
        writer.Write("WAVEfmt "u8);
        foreach (int word in (int[])[16, 1 | channels << 16, rate, rate * channels * 2, channels * 2 | 16 << 16])
        {
            writer.Write(word);
        }

        writer.Write("data"u8);
        writer.Write(size);
        for (int i = 0; i < frames * channels; i++)
        {
            writer.Write(sample(i));
        }
    }
}
