/*
 * Shows the bank's coins as a number and a bar. Nothing here runs on the tick, so UpdateCoin has
 * to be called whenever the coins or the target change.
 */
namespace Morva.LevelMapNS;

/// <summary>The piggy bank, with the coins that it has saved.</summary>
public sealed class PiggyBankEntryIcon : LevelMapEntryIcon
{
    private Label m_coinLabel;
    private Node m_progressFill;

    public static PiggyBankEntryIcon Create(Node parent)
    {
        var icon = new PiggyBankEntryIcon();
        icon.Build(parent, "meta/piggy_bank", Tone.Blue);
        (icon.m_coinLabel, icon.m_progressFill) = icon.BuildProgressCaption(Tone.Pink);
        return icon;
    }

    public void UpdateCoin()
    {
        var bank = PiggyBankSystem.Instance;
        // The cast comes before the division to keep the fraction: 250 coins of 1000 fill 0.25.
        AnchoredFill.Set(m_progressFill, (float)bank.GetCoin() / bank.GetCoinTarget().full);
        m_coinLabel.Saying(bank.IsPiggyBankFull() ? "Open" : Words.Plain($"{bank.GetCoin()}"));
    }
}
