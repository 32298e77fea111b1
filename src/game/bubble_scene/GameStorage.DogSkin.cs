namespace Morva;

public sealed partial class GameStorage
{
    /// <summary>What the player has won for the mascot to wear.</summary>
    public sealed class DogSkinData
    {
        public bool hasGoggle;
        public bool hasHat;
    }
}
