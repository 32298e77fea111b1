namespace Morva.Engine;

/// <summary>Plays the groups of the <see cref="SoundTable"/> by name.</summary>
public static class SoundGroups
{
    public static void Play(string name, float volume = 1f)
    {
        if (SoundTable.Current.Groups.TryGetValue(name, out var group))
        {
            group.Play(volume);
        }
        else
        {
            Log.Error($"There is no sound group \"{name}\" in content/audio");
        }
    }

    /// <summary>
    /// Has the background decode the clips of these groups now, behind a loading screen, rather than at their first
    /// hearing: reading an Ogg file's setup leaves about ten times the garbage of the samples that are kept, and in the
    /// middle of play that garbage brings the collector on. Without the background, clips decode when first heard.
    /// </summary>
    public static void DecodeAhead(params ReadOnlySpan<string> names)
    {
        if (!Background.IsRunning)
        {
            return;
        }

        foreach (string name in names)
        {
            if (SoundTable.Current.Groups.TryGetValue(name, out var group))
            {
                foreach (string clip in group.Clips)
                {
                    SoundClip.Load(clip).Decode();
                }
            }
        }
    }
}
