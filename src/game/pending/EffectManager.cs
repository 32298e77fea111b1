/*
 * Takes effect requests that return at once and give no result, so callers have nothing to wait
 * for or check.
 */
namespace Morva.BubbleGameNS;

public sealed class EffectManager : Component
{
    public void PlayColorMatch(Vector2 position, int color) { }
    public void PlayChameleon(Vector2 position, int color) { }
    public void PlaySoapBubbleBurstWorld(Vector2 position, bool withSound) { }
    public void PlayWoodBurstWorld(Vector2 position) { }
    public void PlayIceBurstWorld(Vector2 position) { }
}
