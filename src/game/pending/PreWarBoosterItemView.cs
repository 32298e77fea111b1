/*
 * CreateBar returns a new empty list, never null, so a loop over the bar simply has no turns; the
 * setters change no field.
 */
namespace Morva.PreWarBoosterNS;

public sealed class PreWarBoosterItemView : Component
{
    public GameItem gameItem;
    public Button button;
    public bool IsChecked;
    public static List<PreWarBoosterItemView> CreateBar(Node parent) => [];
    public void UpdateBoosterItemView(bool isUnlock) { }
    public void SetCheck(bool isChecked) { }
}
