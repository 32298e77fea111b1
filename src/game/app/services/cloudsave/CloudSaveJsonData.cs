namespace Morva;

/// <summary>The record that travels to and from the cloud.</summary>
public sealed class CloudSaveJsonData
{
    public int version;
    public long dateTime;
    public string id = "";

    /// <summary>The JSON text of a <see cref="CloudSaveJsonData_Content"/>.</summary>
    public string content = "";
}
