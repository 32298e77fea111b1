/*
 * Checks two views of the level's screen: the booster's count badge, which gives way to the
 * full-charge particles until the energy is spent, and the combo popup, which hides itself after a
 * while.
 */
namespace Morva.Tests;

public sealed class BoosterViewTests : StagedLevel
{
    [Fact]
    public void AFullChargeHidesTheCountUntilItIsSpent()
    {
        Play();
        var bomb = Booster(GameItemName.Name.Bomb);
        var badge = bomb.m_boosterView.Node.FindAllBelow<Image>().Single(image => image.Sprite?.Name == "hud/badge");
        Assert.True(badge.Node.IsActive);

        bomb.SetEnergyLevelFull();
        Assert.False(badge.Node.IsActive);
        Assert.True(bomb.m_boosterView.m_energyFullParticleSystem.IsActive);

        bomb.ConsumeEnergy();
        Assert.True(badge.Node.IsActive);
    }

    [Fact]
    public void ANewComboCountRestartsThePopupAndAOneIsNoCombo()
    {
        Play();
        var combo = Level.m_comboView;
        var picture = combo.Node.FindAllBelow<Image>()
            .Single(image => image.Sprite?.Name.StartsWith("hud/combo_") == true);
        combo.ShowCombo(1);
        Assert.False(combo.Node.ActiveSelf);

        // Shown at 0 seconds and renewed at 0.8, the popup must still be up at 1.6 and gone within
        // two seconds more.
        combo.ShowCombo(3);
        Game.Wait(0.8f);
        combo.ShowCombo(4);
        Assert.Equal("hud/combo_4", picture.Sprite!.Name);
        Game.Wait(0.8f);
        Assert.True(combo.Node.ActiveSelf);
        Game.Until(() => !combo.Node.ActiveSelf, seconds: 2);
    }
}
