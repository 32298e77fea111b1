/*
 * Checks the key-value store that holds saved data: its file format, how a value is picked by
 * type, and when it writes or falls back. An entry has one slot per kind of value, i, f, s and l,
 * and the type of the value or default given to SetValue and GetValue chooses among them.
 */
namespace Morva.Tests;

public sealed class DataSave2Tests : CoreTest
{
    [Fact]
    public void TheFileListsEverySlotInTheOrderTheKeysCameIn()
    {
        // Saving must also create the missing sub directory. Setting z twice keeps its first place
        // and fills two slots, as true goes to i as 1 and 1.5 goes to f.
        var store = DataSave2.Create("sub/store");
        store.SetValue("z", true);
        store.SetValue("a", -9000000000000000001L);
        store.SetValue("z", 1.5f);
        store.SetValue("a", "text");
        store.Save();

        Assert.Equal(
            """{"m_data":[{"key":"z","i":1,"f":1.5,"s":"","l":0},"""
            + """{"key":"a","i":0,"f":0,"s":"text","l":-9000000000000000001}],"m_version":0}""",
            Read("sub/store"));
    }

    [Fact]
    public void TheDefaultsTypeChoosesTheSlot()
    {
        // The later of two entries with the same key wins, so i is 5 and not 9, and the null entry
        // is passed over.
        Write("store", """{"m_data":[{"key":"k","i":9},null,{"key":"k","i":5,"s":"x","l":8},{"key":"off","i":-1}]}""");
        var store = DataSave2.Load("store", createIfNotFound: false)!;

        Assert.Equal((5, 0f, 8L), (store.GetValue("k", 0), store.GetValue("k", 2f), store.GetValue("k", 0L)));
        // Booleans share the i slot: 5 reads as true and -1 as false, even against a default of
        // true.
        Assert.Equal((true, false), (store.GetValue("k", false), store.GetValue("off", true)));
        Assert.Equal("x", store.GetValue<string?>("k", null));
        // Keys differ by case, and a double has no slot, so both calls return their defaults.
        Assert.Equal((4, 2.5), (store.GetValue("K", 4), store.GetValue("k", 2.5)));
    }

    [Fact]
    public void AFailedSaveIsTriedAgainAndACleanStoreIsNotWritten()
    {
        var store = DataSave2.Create("store");
        using (BlockWritesTo("store"))
        {
            store.Save();
        }

        // The name is free again, so the store that could not be written must still count as
        // unsaved, even without any values.
        store.Save();
        store.Save();

        Assert.Equal(["store"], FileNames());
    }

    [Theory]
    [InlineData(null, null, 1)]
    [InlineData("broken", null, 1)]
    [InlineData(null, """{"m_data":[{"key":"SfxOn","i":0}]}""", 0)]
    [InlineData("broken", """{"m_data":[{"key":"SfxOn","i":0}]}""", 0)]
    public void ThePlayersStoreStartsFromTheDefaultsOnlyAsALastResort(string? file, string? backup, int expected)
    {
        Write("DataSave.dat", file);
        Write("DataSave.dat.old", backup);

        // The defaults give 1 and the backup 0, so the result tells which was used; -1 would mean
        // that the key is missing.
        Assert.Equal(expected, GameResourceHelper.GetPlayerDataSave().GetValue("SfxOn", -1));
        Assert.Contains("SfxOn", Read("DataSave.dat"));
    }
}
