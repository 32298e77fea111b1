namespace Morva.LevelMapNS;

/// <summary>The Easter egg map. Nothing in the game shows this icon.</summary>
public sealed class EasterMapEntryIcon : EasterEntryIcon
{
    public static EasterMapEntryIcon Create(Node parent)
    {
        var icon = new EasterMapEntryIcon();
        icon.Build(parent, "map/icon_easter", Tone.Go);
        icon.m_timer = icon.BuildCaption();
        return icon;
    }
}
