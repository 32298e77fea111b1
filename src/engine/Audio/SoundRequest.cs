namespace Morva.Engine;

/// <summary>How a clip is to be played.</summary>
/// <param name="Family">Sounds of one family share <paramref name="VoiceLimit"/>; by default it is the clip.</param>
internal readonly record struct SoundRequest(
    SoundClip Clip,
    SoundBus Bus,
    float Volume,
    float Pitch = 1f,
    bool Loop = false,
    float FadeIn = 0f,
    object? Family = null,
    int VoiceLimit = SoundRequest.kDefaultVoiceLimit)
{
    public const int kDefaultVoiceLimit = 4;
}
