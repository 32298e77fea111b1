namespace Morva.Engine;

/// <summary>Plays one playlist of the <see cref="SoundTable"/> at a time.</summary>
public static class Music
{
    private static Playlist? s_playlist;
    private static int s_clipIndex;
    private static long s_voiceId;
    private static float s_secondsToNextClip;
    private static float s_targetVolume = 1f;
    private static float s_fadeSpeed;

    /// <summary>The name of the playlist that plays, if any.</summary>
    public static string? PlaylistName { get; private set; }

    /// <summary>The faded volume, from 0 to 1. The player's <see cref="Mixer.MusicVolume"/> comes on top.</summary>
    public static float Volume { get; private set; } = 1f;

    /// <summary>
    /// Crosses over to the first piece of the playlist. Every piece of it is looked up now, so that moving on to the
    /// next one in the middle of play finds its clip made; where a device listens, a long piece still gets its stream.
    /// </summary>
    public static void Play(string playlistName)
    {
        if (!SoundTable.Current.Playlists.TryGetValue(playlistName, out var playlist))
        {
            Log.Error($"There is no playlist \"{playlistName}\" in content/audio");
            return;
        }

        foreach (string clip in playlist.Clips)
        {
            SoundClip.Load(clip);
        }

        PlaylistName = playlistName;
        s_playlist = playlist;
        StartClip(playlist, 0);
    }

    public static void FadeTo(float volume, float seconds)
    {
        s_targetVolume = volume;
        s_fadeSpeed = Math.Abs(volume - Volume) / Math.Max(seconds, Voice.kShortestFade);
    }

    internal static void Update(float seconds)
    {
        float reach = s_fadeSpeed * seconds;
        Volume = Math.Clamp(s_targetVolume, Volume - reach, Volume + reach);

        s_secondsToNextClip -= seconds;
        if (s_playlist is { Clips.Length: > 1 } && s_secondsToNextClip <= 0f)
        {
            StartClip(s_playlist, (s_clipIndex + 1) % s_playlist.Clips.Length);
        }
    }

    private static void StartClip(Playlist playlist, int index)
    {
        var clip = SoundClip.Load(playlist.Clips[index]);
        Mixer.Stop(s_voiceId, playlist.Crossfade);
        s_voiceId = Mixer.Play(new SoundRequest(
            clip, SoundBus.Music, playlist.Volume, Loop: playlist.Clips.Length == 1, FadeIn: playlist.Crossfade));
        s_clipIndex = index;
        s_secondsToNextClip = Math.Max(clip.Length - playlist.Crossfade, playlist.Crossfade);
    }
}
