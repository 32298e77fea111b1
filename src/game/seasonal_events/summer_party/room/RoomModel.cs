/*
 * Gives callers one handle on the room that Create assembles; the sibling components are looked up
 * on the node at each use.
 */
namespace Morva.SummerPartyNS;

/// <summary>The summer party's room. Its other components stand on the same node.</summary>
public sealed partial class RoomModel : Component
{
    public RoomModelData m_modelData;
    public DrawGroup m_sortingGroup;
    public Node m_backgroundGO;

    public RoomModelGenerator Generator => Node.Get<RoomModelGenerator>();

    public RoomModelState State => Node.Get<RoomModelState>();

    public void OnInstantiateFromPrefab()
    {
        m_backgroundGO.Hidden();
        // GetAllParts keeps the list from its first call, so the levels must be filled by now.
        // With no part showing, the current level is 0.
        m_modelData.GetAllParts().ForEach(part => part.Hidden());
    }

    public void Setup(Camera camera) => Node.Get<RoomModelSizeSetup>().UpdateSize(camera);
}
