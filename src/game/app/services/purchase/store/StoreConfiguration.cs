namespace Morva;

/// <summary>What the store is to sell, and how a store that only pretends is to behave.</summary>
public sealed record StoreConfiguration(
    IReadOnlyList<StoreCatalogEntry> Products, StoreConfiguration.Prompt PracticePrompt)
{
    public enum Prompt
    {
        /// <summary>Every purchase succeeds unasked.</summary>
        None,

        /// <summary>The player is asked to buy or cancel, as a real store would.</summary>
        StandardUser,
    }
}
