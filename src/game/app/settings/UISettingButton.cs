/*
 * Ties one button to one of the sound, music and vibration switches held by GameSettings. The
 * state is never stored here: IsOn reads it on every use, a click passes the opposite to
 * GameSettings, and Draw then picks the sprite from a fresh read. A change made elsewhere shows
 * only at the next Draw or when the component is enabled again.
 */
namespace Morva;

/// <summary>Shows one of the player's three switches, and flips it when the button on its node is clicked.</summary>
public sealed class UISettingButton : Component
{
    public Sprite m_onSprite;
    public Sprite m_offSprite;
    public Image? m_image;
    public SettingType m_type;

    public enum SettingType
    {
        Sfx,
        Vibration,
        Music,
    }

    private bool? IsOn => m_type switch
    {
        SettingType.Sfx => GameSettings.Instance.IsSfxCfgOn(),
        SettingType.Music => GameSettings.Instance.IsMusicCfgOn(),
        SettingType.Vibration => GameSettings.Instance.IsVibrationCfgOn(),
        _ => null,
    };

    public void ToggleState()
    {
        // The mute calls take the old state as it is, since a switch that was on must now be
        // muted; vibration takes the new state, hence its negation.
        bool wasOn = IsOn == true;
        switch (m_type)
        {
            case SettingType.Sfx:
                GameSettings.Instance.MuteSfx(wasOn);
                break;
            case SettingType.Music:
                GameSettings.Instance.MuteMusic(wasOn);
                break;
            case SettingType.Vibration:
                GameSettings.Instance.SetVibrationState(!wasOn);
                // Comes after the switch is set, because Haptic checks for itself whether
                // vibration is on.
                VibrationDevice.Haptic();
                break;
        }

        Draw();
    }

    public void Draw()
    {
        // A type outside the enum gives null, and the image keeps its sprite.
        if (IsOn is bool isOn)
        {
            m_image?.Sprite = isOn ? m_onSprite : m_offSprite;
        }
    }

    protected override void OnCreate() => m_image ??= Node.Find<Image>();

    protected override void OnEnable() => Draw();

    protected override void OnStart() => Node.Get<Button>().Clicked += ToggleState;
}
