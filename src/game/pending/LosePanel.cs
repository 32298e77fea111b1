/*
 * Opens a popup without using the level details. CreateSave returns a fresh context, with no
 * wanted booster and an empty checked list, whatever the panel holds, and RestoreSave changes
 * nothing.
 */
using Morva.BubbleGameNS;

namespace Morva;

public sealed class LosePanel : UIPanel
{
    public enum CompletionCode { None, Play, Close, BuyPreWarBooster }
    public CompletionCode m_completionCode;
    public sealed class SaveContext { public GameItem? preWarBoostWantToBuy; public List<GameItem> checkedGameItems = []; }
    public SaveContext CreateSave() => new();
    public void RestoreSave(SaveContext save) { }
    public void Show(LevelName name, LevelDef def, bool locked) => OpenPanel(false);
    public static LosePanel Create() => Kit.Popup<LosePanel>("", (_, _) => { });
}
