namespace Morva;

/// <summary>The three parts of a snapshot, each as a JSON text of its own.</summary>
public sealed class CloudSaveJsonData_Content
{
    public string level = "";
    public string inventory = "";
    public string extra = "";
}
