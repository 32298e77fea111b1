/*
 * Plays a ribbon in and, 1.2 seconds after it has entered, out again, while OneShotHint activates
 * and hides the node around PlayCo.
 */
namespace Morva.BubbleGameNS;

/// <summary>The warning that five shots are left.</summary>
public sealed class FiveBubblesLeftHint : OneShotHint
{
    public static FiveBubblesLeftHint Create()
    {
        var ribbon = new HintRibbon(
            "FiveBubblesLeft", "hud/goal_bubbles", height: -1.75f, SoundClip.Load("level/five_bubbles_left"));
        // Must be added first: the first state becomes the default, and PlayCo never starts Enter
        // by name.
        ribbon.AddState("Enter", 0.4f, enters: true, exits: false);
        ribbon.AddState("Exit", 0.25f, enters: false, exits: true);
        return ribbon.Root.Add<FiveBubblesLeftHint>();
    }

    public void ShowHint() => PlayOnce();

    protected override IEnumerator<Wait> PlayCo()
    {
        yield return Wait.Frame;
        Sound.Play();
        yield return EndOfState();
        yield return Wait.Seconds(1.2f);
        Animator.Play("Exit");
        yield return EndOfState();
    }
}
