namespace Morva.LevelMapNS;

/// <summary>The Easter sale. Nothing in the game shows this icon.</summary>
public sealed class EasterPromotionEntryIcon : EasterEntryIcon
{
    public static EasterPromotionEntryIcon Create(Node parent)
    {
        var icon = new EasterPromotionEntryIcon();
        icon.Build(parent, "map/icon_easter_sale", Tone.Go);
        icon.m_timer = icon.BuildCaption();
        return icon;
    }
}
