namespace Morva.BubbleGameNS;

/// <summary>A notice that is inactive until it is shown, plays once with a sound, and puts itself away.</summary>
public abstract class OneShotHint : Component
{
    protected StateAnimator Animator => Node.Get<StateAnimator>();

    protected SoundSource Sound => Node.Get<SoundSource>();

    public void ResetState() => Node.SetActive(false);

    /// <summary>Does nothing while the hint is still showing.</summary>
    protected void PlayOnce()
    {
        if (Node.ActiveSelf)
        {
            return;
        }

        Node.SetActive(true);
        StartRoutine(PlayThenHideCo());
    }

    protected abstract IEnumerator<Wait> PlayCo();

    protected Wait EndOfState() => Wait.Until(() => Animator.NormalizedTime > 1);

    private IEnumerator<Wait> PlayThenHideCo()
    {
        yield return Wait.For(PlayCo());
        ResetState();
    }
}
