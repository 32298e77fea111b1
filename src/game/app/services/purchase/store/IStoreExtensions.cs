namespace Morva;

/// <summary>What only some stores can do.</summary>
public interface IStoreExtensions
{
    /// <summary>Delivers again everything that the player owns for good, then reports whether that worked.</summary>
    void RestoreTransactions(Action<bool> completed);
}
