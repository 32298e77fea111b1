namespace Morva;

/// <summary>A table of clips by name.</summary>
public sealed class AudioData
{
    public List<AudioDef> m_data = [];

    public enum AudioName
    {
        Button_1,
    }

    public sealed record AudioDef(SoundClip clip, AudioName name);
}
