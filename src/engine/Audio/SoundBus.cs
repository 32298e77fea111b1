namespace Morva.Engine;

/// <summary>Which of the mixer's two volumes a sound obeys.</summary>
public enum SoundBus
{
    Effects,
    Music,
}
