using Morva.BubbleGameNS;
using PropertyType = Morva.BubbleEditorNS.BubblePropertyModify.PropertyType;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleEditorNS;

/// <summary>Puts properties on bubbles and takes them off.</summary>
public sealed class BubblePropertySystem : Component
{
    /// <summary>A lid goes from closed to open to gone. A kind that cannot have the property stays as it is.</summary>
    public void ToggleBubbleProperty(Bubble bubble, BubblePropertyModify modify)
    {
        BubbleDef def = bubble.def;
        Tag flag = FlagOf(modify.propertyType);
        if (flag != Tag.Blocker)
        {
            def.tags ^= flag;
        }
        else if (!def.HasAnyTag(flag))
        {
            def.AddTag(flag);
            def.blockerCloseState = true;
        }
        else if (def.blockerCloseState)
        {
            def.blockerCloseState = false;
        }
        else
        {
            def.RemoveTag(flag);
        }

        BubbleDefBuilder.Build(def);
        bubble.view?.Construct();
    }

    private static Tag FlagOf(PropertyType property) => property switch
    {
        PropertyType.Wing => Tag.Wing,
        PropertyType.FireElf => Tag.AttachedFireElf,
        PropertyType.Timbo => Tag.Timbo,
        PropertyType.SpiderWeb => Tag.SpiderWeb,
        PropertyType.Blocker => Tag.Blocker,
        PropertyType.Clouded => Tag.Clouded,
        PropertyType.Cuttlefish => Tag.Cuttlefish,
        _ => Tag.None,
    };
}
