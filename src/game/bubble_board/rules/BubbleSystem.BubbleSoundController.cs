namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>The sounds of the rules that belong to no pooled effect.</summary>
    public sealed class BubbleSoundController
    {
        public BubbleSystem m_bubbleSystem { get; private set; }

        public void Init(BubbleSystem bubbleSystem) => m_bubbleSystem = bubbleSystem;

        public void PlayAbsort() => SoundGroups.Play("Absort");
    }
}
