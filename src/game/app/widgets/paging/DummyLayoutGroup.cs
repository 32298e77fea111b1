namespace MrvGame;

/// <summary>
/// A layout that leaves its children where they are, while the layouts inside them are still brought up to date.
/// </summary>
public sealed class DummyLayoutGroup : Layout
{
    protected override void PlaceMembers() { }
}
