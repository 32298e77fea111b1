namespace Morva.BubbleGameNS;

/// <summary>Describes one booster of the booster bar.</summary>
public sealed class BoosterInfo
{
    public GameItemName.Name boosterName;

    /// <summary>The bubble that the booster loads into the turret.</summary>
    public BubbleDef bubbleDef;

    /// <summary>The last main level on which the booster is locked, unless its tutorial opens it.</summary>
    public int unlockLevel;

    /// <summary>The steps of energy that make a free shot; with none, the booster never charges.</summary>
    public int energyFullLevel;

    /// <summary>The price of three, in coins.</summary>
    public int prize;

    /// <summary>A translation term, like <see cref="desc"/>.</summary>
    public string title;
    public string desc;
    public Sprite icon;
}
