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

    /// <summary>Has the background decode the clips of these groups now; see <see cref="SoundClip.DecodeAhead"/>.</summary>
    public static void DecodeAhead(params ReadOnlySpan<string> names)
    {
        foreach (string name in names)
        {
            if (SoundTable.Current.Groups.TryGetValue(name, out var group))
            {
                foreach (string clip in group.Clips)
                {
                    SoundClip.Load(clip).DecodeAhead();
                }
            }
        }
    }
}
