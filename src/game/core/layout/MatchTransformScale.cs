namespace Morva;

/// <summary>Scales another node by the size of its own rectangle, so that a unit-sized sprite fills it.</summary>
public sealed class MatchTransformScale : Component
{
    public Node m_targetTransform;

    private Vector2 m_matchedSize;

    protected override void OnEnable() => Match();

    protected override void OnLateUpdate()
    {
        if (Node.Size != m_matchedSize)
        {
            Match();
        }
    }

    private void Match() => m_targetTransform.LocalScale = m_matchedSize = Node.Size;
}
