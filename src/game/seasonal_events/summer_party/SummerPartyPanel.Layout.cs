/*
 * Assembles the summer party screen from a room holder, the UI and the Sequences that run its
 * stages. The UI is made before the Sequences, which take its canvas and target bar. The holder
 * stays empty until OnInstantiateFromPrefab spawns the room.
 */
namespace Morva.SummerPartyNS;

public sealed partial class SummerPartyPanel
{
    public static SummerPartyPanel Create()
    {
        Node root = new Node(nameof(SummerPartyPanel)).Themed(Theme.Summer);
        var panel = root.Add<SummerPartyPanel>();
        panel.m_roomModelCtrlTransform = root.AddChild("Room");
        panel.m_UI = SummerPartyUI.Create(root);
        panel.m_canvas = panel.m_UI.m_canvas;
        panel.m_sequences = root.Add(new Sequences(panel)
        {
            m_foregroundCanvas = panel.m_canvas,
            m_targetBar = panel.m_UI.m_targetBar,
            m_spinBoardItemProvider = root.Add<SummerParty_SpinBoardItemProvider>(),
            m_helpPrefab = SummerPartyUI_Help.Create,
            m_milestoneCollectEffectPrefab = MilestoneCollectEffect.Create<SummerParty_MilestoneCollectEffect>,
        });

        panel.m_backgroundCanvasGroup = root.Add<FadeGroup>();
        // Fades the root's group from 1 to 0, so the group has to be added first.
        Clip hide = new Clip(s_defaultHideName, Sheet.kHideDuration)
            .Alpha(panel.m_backgroundCanvasGroup, (0, 1), (Sheet.kHideDuration, 0));
        root.Add(new ClipPlayer { Clips = [hide] });
        return panel;
    }
}
