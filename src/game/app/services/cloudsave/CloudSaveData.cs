namespace Morva;

/// <summary>A snapshot of the player's progress: its envelope and, once decoded, its content.</summary>
public sealed class CloudSaveData(CloudSaveJsonData jsonData)
{
    public readonly CloudSaveJsonData jsonData = jsonData;
    public CloudSaveContentData? contentData;
}
