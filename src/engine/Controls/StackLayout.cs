namespace Morva.Engine;

/// <summary>Lines children up from left to right, or from top to bottom.</summary>
public class StackLayout : Layout
{
    public bool IsVertical { get; set; }

    public float Spacing { get; set; }

    protected override void PlaceMembers()
    {
        int axis = IsVertical ? 1 : 0;
        // Added up in double, so that the rounding of a long row does not shift its members.
        double sizes = 0;
        foreach (Node member in Members)
        {
            sizes += SizeOf(member)[axis];
        }

        float length = Spacing * Math.Max(Members.Count - 1, 0) + (float)sizes;
        if (FitContent)
        {
            Node.Size = Node.Size.WithElement(axis, length + Padding.Total[axis]);
        }

        float travelled = 0;
        foreach (Node member in Members)
        {
            Vector2 size = SizeOf(member);
            Vector2 corner = CornerOf(size.WithElement(axis, length));
            Put(member, corner + (IsVertical ? new Vector2(0, -travelled) : new Vector2(travelled, 0)));
            travelled += size[axis] + Spacing;
        }
    }
}
