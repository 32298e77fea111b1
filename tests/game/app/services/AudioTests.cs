/*
 * Plays sounds through AudioManager and counts the active children of its source pool to tell how
 * many clips sound at once. Game.Wait moves the game's time on, and OneSecondClip writes a clip of
 * exactly one second, so the expected counts follow from the pauses between requests.
 */
namespace Morva.Tests;

public sealed class AudioTests : ServicesTest
{
    private static AudioSourcePlayer Pool => AudioManager.Instance.m_audioSourcePlayer;

    [Fact]
    public void ThePoolGrowsWhenAllItsSourcesPlayAndThenReusesThem()
    {
        Start();
        Game.Wait(1);
        Assert.Equal(30, Pool.Node.Children.Count);
        var clip = OneSecondClip();

        for (int round = 0; round < 2; round++)
        {
            // Thirty sources exist, so 31 overlapping clips need one more; 1.1 seconds later they
            // have ended, and the second round must not add a 32nd.
            Assert.Equal(31, Enumerable.Range(0, 31).Select(_ => Pool.PlayClip(clip)).Distinct().Count());
            Game.Wait(1.1f);
        }

        Assert.Equal(31, Pool.Node.Children.Count(source => !source.ActiveSelf));
    }

    [Fact]
    public void AClipPlayerDropsRequestsUntilMostOfItsClipHasPlayed()
    {
        Start();
        Game.Wait(1);
        var player = Scenes.Active.Root.AddNode(new AudioClipPlayer { m_clip = OneSecondClip() });

        List<int> playing = [];
        // The requests come at 0, 0.6 and 0.8 seconds: the second is dropped, and the third takes
        // another source while the first still sounds.
        foreach (float pause in (float[])[0, 0.6f, 0.2f])
        {
            Game.Wait(pause);
            player.Play();
            playing.Add(Pool.Node.Children.Count(source => source.ActiveSelf));
        }

        Assert.Equal([1, 1, 2], playing);
    }

    [Fact]
    public void EverySoundThatTheManagerNamesIsInTheTable()
    {
        Start();
        Game.Lines.Clear();

        // Invoked without arguments, so a public Play method that takes a parameter would throw
        // here.
        foreach (var play in typeof(AudioManager).GetMethods().Where(method => method.Name.StartsWith("Play")))
        {
            play.Invoke(AudioManager.Instance, null);
        }

        Assert.NotNull(Music.PlaylistName);
        Assert.Empty(Game.Errors);
    }

    private SoundClip OneSecondClip()
    {
        TestSounds.WriteWave(
            Game.PathOf("second.wav"), Mixer.kSampleRate, channels: 1, frames: Mixer.kSampleRate, level: 0.5f);
        return SoundClip.FromFile("second", Game.PathOf("second"));
    }
}
