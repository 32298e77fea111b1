namespace Morva;

/// <summary>
/// A store of named ints, bools, floats, texts and longs, kept as one JSON file in the save directory.
/// </summary>
public sealed class DataSave2 : IRecordHooks
{
    /// <summary>One named value. Only the slot of the type that is used with the key means anything.</summary>
    public sealed class DataToStore
    {
        public string key = "";
        public int i;
        public float f;
        public string? s;
        public long l;
    }

    [Stored] private List<DataToStore> m_data = [];
    private readonly OrderedDictionary<string, DataToStore> m_dictionary = new(StringComparer.Ordinal);
    public int m_version;

    public bool m_isDirty { get; private set; }

    /// <summary>The store's file; empty for a store that has none and is never saved.</summary>
    public string m_saveFilePath { get; private set; } = "";

    public static string GetSavedPath(string fileName) =>
        Path.Combine(DeviceStorageUtil.GetPersistentDataPath(), fileName);

    public static DataSave2 Create(string fileName) => new DataSave2().BindTo(GetSavedPath(fileName));

    /// <summary>The store in the file. Like a new one it starts dirty, so its first save writes it.</summary>
    public static DataSave2? Load(string fileName, bool createIfNotFound)
    {
        var path = GetSavedPath(fileName);
        return FileIoUtility.ReadRecord<DataSave2>(path)?.BindTo(path) ?? (createIfNotFound ? Create(path) : null);
    }

    /// <summary>
    /// Writes the store if it has changed. After a failure it stays dirty, so the next save tries again.
    /// </summary>
    public void Save()
    {
        if (m_isDirty && m_saveFilePath.Length > 0 && FileIoUtility.CreateDirectoryFor(m_saveFilePath))
        {
            m_isDirty = !FileIoUtility.SaveRecord(m_saveFilePath, this);
        }
    }

    public T GetValue<T>(string key, T defaultValue)
    {
        if (!m_dictionary.TryGetValue(key, out var entry))
        {
            return defaultValue;
        }

        return defaultValue switch
        {
            int => (T)(object)entry.i,
            bool => (T)(object)(entry.i > 0),
            float => (T)(object)entry.f,
            long => (T)(object)entry.l,
            _ when typeof(T) == typeof(string) => (T)(object?)entry.s!,
            _ => defaultValue,
        };
    }

    public void SetValue<T>(string key, T value)
    {
        if (!m_dictionary.TryGetValue(key, out var entry))
        {
            m_dictionary[key] = entry = new DataToStore { key = key };
        }

        switch (value)
        {
            case int number:
                entry.i = number;
                break;
            case bool flag:
                entry.i = flag ? 1 : 0;
                break;
            case float number:
                entry.f = number;
                break;
            case long number:
                entry.l = number;
                break;
            case string or null:
                entry.s = value as string;
                break;
        }

        m_isDirty = true;
    }

    void IRecordHooks.OnBeforeWrite() => m_data = [.. m_dictionary.Values];

    void IRecordHooks.OnAfterRead()
    {
        m_dictionary.Clear();
        foreach (var entry in m_data.Where(entry => entry.key.Length > 0))
        {
            m_dictionary[entry.key] = entry;
        }
    }

    private DataSave2 BindTo(string path)
    {
        m_saveFilePath = path;
        m_isDirty = true;
        return this;
    }
}
