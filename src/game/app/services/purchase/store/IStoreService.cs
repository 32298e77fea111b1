namespace Morva;

/// <summary>The store that takes the player's money. The host provides it.</summary>
public interface IStoreService
{
    /// <summary>Ends, in the call or later, in the listener hearing of success or of failure.</summary>
    void Initialize(IStoreListener listener, StoreConfiguration configuration);
}
