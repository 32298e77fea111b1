/*
 * Puts the component on a node of its own; its other calls return at once.
 */
namespace Morva.BubbleGameNS;

public sealed class DogCharacter : Component
{
    public void Setup() { }
    public void ResetState() { }
    public void PlayWinAnimation() { }
    public static DogCharacter Create() => new Node("DogCharacter").Add<DogCharacter>();
}
