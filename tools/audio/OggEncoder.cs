/*
 * Pipes frames as raw 16-bit stereo to an oggenc process, which writes the file itself, and waits
 * for it to end. A program that cannot be started and a run that fails both become an IOException,
 * so callers have one type to handle.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Morva.Tools.Audio;

/// <summary>Stores frames as Ogg Vorbis, by way of the program oggenc.</summary>
internal static class OggEncoder
{
    // A fixed serial number makes the same sound the same file, so that git sees no change.
    private static readonly string[] s_options =
    [
        "--quiet", "--quality=4", "--serial=1",
        "--raw", "--raw-bits=16", "--raw-chan=2", $"--raw-rate={Mixer.kSampleRate}",
    ];

    public static void Write(Vector2[] frames, string path)
    {
        new FileInfo(path).Directory?.Create();
        using var encoder = Start(path);
        // Disposing the writer flushes the buffer and closes the encoder's input. oggenc reads
        // until that end, so waiting for its exit inside this block would hang.
        using (var input = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            foreach (var frame in frames)
            {
                // Left comes before right, matching the two interleaved channels promised in the
                // options; a sample of 1.0 becomes 32767.
                input.Write((short)MathF.Round(frame.X * short.MaxValue));
                input.Write((short)MathF.Round(frame.Y * short.MaxValue));
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc could not write {path}.");
        }
    }

    private static Process Start(string path)
    {
        const string kMissing = "Rendering sounds needs the program oggenc: install the package vorbis-tools.";
        try
        {
            var start = new ProcessStartInfo("oggenc", [.. s_options, $"--output={path}", "-"]);
            start.RedirectStandardInput = true;
            return Process.Start(start) ?? throw new IOException(kMissing);
        }
        catch (Win32Exception error)
        {
            throw new IOException(kMissing, error);
        }
    }
}
