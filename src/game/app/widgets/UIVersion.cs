namespace Morva;

/// <summary>Writes the application's version into the label on its node.</summary>
public sealed class UIVersion : Component
{
    protected override void OnStart() => Node.Get<Label>().Text = $"Version: {Runtime.Version}";
}
