namespace Morva.SummerPartyNS;

/// <summary>
/// One part of the room. It never moves by itself: the room's generator and its idle loop advance it.
/// </summary>
public sealed class RoomModelPartRenderer : Figure
{
    public const string kShow = "show";
    public const string kIdle = "idle";

    public RoomModelPartRenderer()
    {
        AdvancesItself = false;
        Default = kIdle;
    }

    public Clip? IdleClip => Clips.Find(clip => clip.Name == kIdle);

    public void ShowIdle() => Play(kIdle);

    /// <summary>Appears at the start of its entrance.</summary>
    public void BeginEntrance()
    {
        Node.SetActive(true);
        Play(kShow);
    }
}
