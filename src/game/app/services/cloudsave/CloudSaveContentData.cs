namespace Morva;

/// <summary>The decoded parts of a snapshot; a part that it lacks is null.</summary>
public sealed class CloudSaveContentData
{
    public CloudSaveLevel? level;
    public CloudSaveInventory? inventory;
    public CloudSaveContent_Extra? extra;
}
