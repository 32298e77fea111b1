namespace Morva;

/// <summary>
/// The one saved record of the meta-game's features, kept in the preferences. Features change their fields through
/// <see cref="GetData"/> and leave the writing to the save sequence. Their nested records are declared beside them.
/// </summary>
public sealed partial class GameStorage
{
    public const string kPreferenceKey = "GameStorage";

    private static GameStorage? sInstance;

    private GameStorage() => Load();

    public static GameStorage Instance => sInstance ??= new GameStorage();

    public Data m_data { get; private set; }

    public static Data GetData() => Instance.m_data;

    public static void Save() => Instance._Save();

    public void Init() => Load();

    public void Load() => m_data = Repaired(PreferenceRecord.Load<Data>(kPreferenceKey) ?? new Data());

    /// <summary>Puts the record into the preferences, without flushing them to disk.</summary>
    public void _Save() => PreferenceRecord.Save(kPreferenceKey, m_data);
}
