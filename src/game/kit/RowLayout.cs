namespace Morva;

/// <summary>A row that is as high as its highest member.</summary>
public sealed class RowLayout : StackLayout
{
    protected override void PlaceMembers()
    {
        float height = Members.Select(member => SizeOf(member).Y).DefaultIfEmpty().Max();
        Node.Size = Node.Size with { Y = height + Padding.Total.Y };
        base.PlaceMembers();
    }
}
