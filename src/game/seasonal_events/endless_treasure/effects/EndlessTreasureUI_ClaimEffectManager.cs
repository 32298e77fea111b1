namespace Morva.UINS.EndlessTreasureNS;

/// <summary>Answers a tap on a locked card with a hint, which replaces any that is still on screen.</summary>
public sealed class EndlessTreasureUI_ClaimEffectManager : Component
{
    private readonly Template<EndlessTreasureUI_ClaimEffect> m_prefab = EndlessTreasureUI_ClaimEffect.Create;

    public void ShowClaimEffect() => StartRoutine(ShowClaimEffectCo());

    public IEnumerator<Wait> ShowClaimEffectCo()
    {
        yield return Wait.Frame;
        for (int i = Node.Children.Count - 1; i >= 0; i--)
        {
            Node.Children[i].Destroy();
        }

        m_prefab.Spawn(Node).PlayEffect();
    }
}
