/*
 * Checks the dog's animations and costumes by reading the current animation and the enabled slots
 * of its Figure. A tap plays once and falls back to idle, while a win holds until ResetState.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class DogCharacterTests : StagedLevel
{
    private static Figure Figure => Level.m_dog.Node.FindBelow<Figure>()!;

    /// <summary>
    /// Sorted without regard to case, so the text does not depend on slot order and diving_goggles
    /// comes before Pirate_Hat.
    /// </summary>
    private static string Worn => string.Join(' ', Figure.Slots.Where(slot => slot.Value.Enabled)
        .Select(slot => slot.Key).Order(StringComparer.OrdinalIgnoreCase));

    [Fact]
    public void ATapPlaysOnceAndAWinCutsItOffUntilTheReset()
    {
        Play();
        Game.Click("DogButton");
        Assert.Equal(DogFigure.kClick, Figure.Current!.Name);
        Game.Until(() => Figure.Current!.Name == DogFigure.kIdle, seconds: 2);

        Game.Click("DogButton");
        Level.m_dog.PlayWinAnimation();
        Game.Wait(3);
        // Still in the win animation after three seconds, the dog must ignore this tap.
        Game.Click("DogButton");
        Assert.Equal(DogFigure.kExciting, Figure.Current!.Name);

        Level.m_dog.ResetState();
        Assert.Equal(DogFigure.kIdle, Figure.Current!.Name);
        Assert.Equal("", Worn);
    }

    [Fact]
    public void TheCostumesCycleAndTheBubblesComeWithTheGoggles()
    {
        const string kHat = "Pirate_Hat Pirate_Hat01 Pirate_Hat02";
        Play();
        // Four toggles make a full round and end with nothing worn. The reset after each one must
        // keep the costume.
        foreach (var expected in new[] { "diving_goggles", $"diving_goggles {kHat}", kHat, "" })
        {
            Level.m_dog.ToggleDebugSkin();
            Level.m_dog.ResetState();
            Assert.Equal(expected, Worn);
            Assert.Equal(expected.Contains("goggles"), Level.m_dog.Node.FindNode("Bubbles")!.IsActive);
        }
    }
}
