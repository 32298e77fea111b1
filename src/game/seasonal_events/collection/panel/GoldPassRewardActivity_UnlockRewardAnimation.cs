/*
 * Covers the screen with a dim layer and plays a two-second clip in which a padlock pops in,
 * shakes and bursts open. Create builds everything hidden. PlayAnimation shows the node and starts
 * PlayCo, which swaps the panel's background for the dim layer, waits for the clip and swaps back.
 * The caller waits for m_isPlaying to become false before it goes on.
 */
namespace Morva.LevelMapNS.GoldPassRewardActivityNS;

/// <summary>The padlock that bursts open over the season screen when new levels have been reached.</summary>
public sealed class GoldPassRewardActivity_UnlockRewardAnimation : Component
{
    private const float kFadeSeconds = 0.25f;
    private const float kDimAlpha = 0.7f;

    private ClipPlayer m_animation;
    private Image m_backgroundImage;
    private SoundSource? m_unlockAudioSource;

    public bool m_isPlaying { get; private set; }

    public static GoldPassRewardActivity_UnlockRewardAnimation Create(Node parent)
    {
        Node node = parent.AddChild("UnlockAnimation").Stretched().Hidden();
        // The dim layer catches the pointer, so the list beneath gets no clicks while the
        // animation is shown.
        return node.Add(new GoldPassRewardActivity_UnlockRewardAnimation
        {
            m_backgroundImage = node.AddNode(new Image { CatchesPointer = true }, "Dim").Stretched(),
            m_animation = BuildAnimation(node.AddChild("Animation")),
            m_unlockAudioSource = node.Add(new SoundSource { Clip = SoundClip.Load("map/level_unlock") }),
        });
    }

    /// <summary>Plays once, with its own dimming in place of the panel's background.</summary>
    public void PlayAnimation(FadeGroup background)
    {
        Node.SetActive(true);
        // Set before the routine starts, so that a caller who checks right after this call already
        // finds it true.
        m_isPlaying = true;
        StartRoutine(PlayCo(background));
    }

    private static ClipPlayer BuildAnimation(Node stage)
    {
        // The burst time ties together the end of the shaking, the change of picture, the light,
        // the words and the glitter. The padlock's scale keys at 0.62 and 0.78 and its last shake
        // at 0.6 are fixed numbers around it, and have to be moved by hand if it changes.
        const float kBurstTime = 0.7f, kLength = 2;
        Node light = stage.Shine(1100).At(0, 80);
        Image padlock = stage.Picture("kit/lock", 440).At(0, 80);
        ParticleEmitter glitter = stage.AddNode(Glitter.Burst(count: 30, reach: 460), "Glitter").At(0, 80);
        Node words = stage.Text("GoldPass_Unlocked", TextStyles.Gold(88), 960).At(0, -270).Node;
        Sprite shut = Sprite.Load("kit/lock"), open = Sprite.Load("kit/lock_open");
        Clip unlock = new Clip("Unlock", kLength)
            .Scale(padlock.Node, (0, 0), (0.25f, 1, Ease.OutBack), (0.62f, 0.9f), (0.78f, 1.2f, Ease.OutQuad), (1, 1))
            .Rotation(padlock.Node, (0.25f, 0), (0.33f, 12), (0.42f, -12), (0.51f, 12), (0.6f, -12), (kBurstTime, 0))
            .Steps(sprite => padlock.Sprite = sprite, (0, shut), new Key<Sprite>(kBurstTime, open))
            .Scale(light, (kBurstTime, 0), (0.95f, 1, Ease.OutQuad))
            .Scale(words, (kBurstTime, 0), (1, 1, Ease.OutBack))
            .Scale(stage, (kLength - 0.2f, 1), (kLength, 0, Ease.InBack))
            .Event(kBurstTime, glitter.Play);
        return stage.Add(new ClipPlayer { Clips = [unlock] });
    }

    private IEnumerator<Wait> PlayCo(FadeGroup background)
    {
        // Keeps the padlock out of sight for the first 0.1 seconds, while the dimming sets in.
        m_animation.Hidden();
        // This fade hides the background when it completes, after 0.25 seconds. The clip has to
        // outlast it, or the background would be hidden again after being restored below.
        background.TweenAlpha(0, kFadeSeconds).OnComplete(() => background.Hidden());
        m_backgroundImage.Color = Color.Black.WithAlpha(0);
        m_backgroundImage.TweenAlpha(kDimAlpha, kFadeSeconds);
        m_unlockAudioSource?.Play();
        yield return Wait.Seconds(0.1f);

        m_animation.Node.SetActive(true);
        m_animation.Play();
        yield return Wait.While(() => m_animation.IsPlaying);

        background.Node.SetActive(true);
        background.Alpha = 1;
        m_isPlaying = false;
        Node.Hidden();
    }
}
