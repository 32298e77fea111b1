namespace Morva.Engine;

/// <summary>Draws everything below its node together, at one place in the order.</summary>
public sealed class DrawGroup : Sortable
{
    /// <summary>Where the draw list put the members, so that a change below the group walks it alone.</summary>
    internal DrawList.GroupPlace m_placeInList;
}
