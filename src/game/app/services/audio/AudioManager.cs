namespace Morva;

/// <summary>The game's music and its common sounds, by name. They are defined in content/audio.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    private const float kMusicFadeSeconds = 0.2f;
    private const string kButtonClip = "ui/click_1";
    private const string kMenuMusic = "Level";
    private const string kLevelMusic = "BubbleGame";

    public SoundSource m_buttonAudioSource;
    public AudioSourcePlayer m_audioSourcePlayer;

    public static AudioManager Create()
    {
        var node = new Node(nameof(AudioManager));
        return node.Add(new AudioManager
        {
            m_buttonAudioSource = node.Add(new SoundSource { Clip = SoundClip.Load(kButtonClip) }),
            m_audioSourcePlayer = node.AddNode(new AudioSourcePlayer()),
        });
    }

    /// <summary>
    /// Reads ahead the header of the clip that <see cref="Create"/> loads at the start, the sound tables, and the
    /// headers of the music of the menu and of the first level, which a new player hears within the first second.
    /// </summary>
    public static void ReadAhead()
    {
        SoundClip.ReadAhead(kButtonClip);
        SoundTable.ReadAhead(kMenuMusic, kLevelMusic);
    }

    /// <summary>The music of the menu and the map.</summary>
    public void PlayMusicLevel() => Music.Play(kMenuMusic);

    public void PlayMusicBubbleGame() => Music.Play(kLevelMusic);

    public void FadePlayListVolumeTo(float targetVolume) => Music.FadeTo(targetVolume, kMusicFadeSeconds);

    public void PlayShoot() => SoundGroups.Play("bubble_shoot");

    public void PlayBubbleCollide() => SoundGroups.Play("bubble_collide");

    public void PlayWin() => SoundGroups.Play("win");

    public void PlayLose() => SoundGroups.Play("lose");

    public void PlayOpenSound() => SoundGroups.Play("UIOpen");

    public void PlayCloseSound() => SoundGroups.Play("UIClose");

    public void PlayClickSound() => SoundGroups.Play("UIClick");

    public void PlayCollectItem() => SoundGroups.Play("CollectItem");

    public void PlayBuyItem() => SoundGroups.Play("BuyItem");

    public void PlayButton() => m_buttonAudioSource.Play();

    /// <summary>
    /// Decodes ahead the sounds of the popups, their buttons and the rewards that fly from them, which a screen full of
    /// them soon plays.
    /// </summary>
    public static void DecodeInterfaceAhead()
    {
        SoundGroups.DecodeAhead("UIOpen", "UIClose", "UIClick", "CollectItem", "BuyItem");
        SoundClip.Load("meta/reward_fanfare").DecodeAhead();
    }
}
