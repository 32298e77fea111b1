namespace Morva;

/// <summary>
/// The player's three switches. They live in the key-value store and reach its file at the next save.
/// </summary>
public sealed class GameSettings
{
    private const string kSfxKey = "SfxOn";
    private const string kMusicKey = "MusicOn";
    private const string kVibrationKey = "VibrationOn";
    private const string s_volumeOfSfxName = "SfxVolume";
    private const string s_volumeOfMusicName = "MusicVolume";

    /// <summary>A developer's switch for rewards without a video. No offer consults it.</summary>
    public static bool s_fakedVideoReward;

    private static GameSettings? s_instance;

    /// <summary>A name for the effects' channel, for whoever sets up the sound.</summary>
    public string m_sfx = "";

    public bool m_vibrationDefaultOn = true;

    public static GameSettings Instance => s_instance ??= new GameSettings();

    /// <summary>The vibration switch as last restored or set.</summary>
    public static bool s_isVibrationOn { get; private set; }

    private static DataSave2 Store => GameResourceHelper.GetPlayerDataSave();

    public bool IsSfxCfgOn() => Store.GetValue(kSfxKey, 1) != 0;

    public bool IsMusicCfgOn() => Store.GetValue(kMusicKey, 1) != 0;

    public bool IsVibrationCfgOn() => Store.GetValue(kVibrationKey, m_vibrationDefaultOn ? 1 : 0) == 1;

    public void MuteSfx(bool mute)
    {
        Store.SetValue(kSfxKey, mute ? 0 : 1);
        RestoreSfxState();
    }

    public void MuteMusic(bool mute)
    {
        Store.SetValue(kMusicKey, mute ? 0 : 1);
        RestoreMusicState();
    }

    public void SetVibrationState(bool on)
    {
        Store.SetValue(kVibrationKey, on ? 1 : 0);
        s_isVibrationOn = on;
    }

    public void RestoreSfxState() => SetAudible(s_volumeOfSfxName, IsSfxCfgOn());

    public void RestoreMusicState() => SetAudible(s_volumeOfMusicName, IsMusicCfgOn());

    public void RestoreVibrationState() => s_isVibrationOn = IsVibrationCfgOn();

    /// <summary>Applies all three stored switches.</summary>
    public void RestoreState()
    {
        RestoreSfxState();
        RestoreMusicState();
        RestoreVibrationState();
    }

    private static void SetAudible(string parameter, bool isOn) =>
        Mixer.SetLevel(parameter, isOn ? 0 : Mixer.kSilentDecibels);
}
