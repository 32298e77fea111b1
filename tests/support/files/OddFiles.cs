using System.Runtime.InteropServices;

namespace Morva.Tests;

/// <summary>What may stand in the place of a save file that is no file: here a pipe, which .NET cannot make.</summary>
internal static class OddFiles
{
    private const int kEveryoneReadsAndWrites = 0x1B6;

    public static void MakePipe(string path)
    {
        if (MakeFifo(path, kEveryoneReadsAndWrites) != 0)
        {
            throw new IOException($"Cannot make a pipe at {path}.");
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_MkFifo")]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
