/*
 * The tutorial is an iterator that ends on its first step, so waiting on it costs nothing.
 */
namespace Morva.BubbleGameNS;

public sealed class TutorialManager : Component
{
    public IEnumerator<Wait> ShowTutorialCo(LevelName levelName) { yield break; }
    public static TutorialManager Create() => new Node("TutorialManager").Add<TutorialManager>();
}
