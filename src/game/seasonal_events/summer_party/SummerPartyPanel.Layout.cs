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
            m_helpPrefab = CreateHelp,
        });

        panel.m_backgroundCanvasGroup = root.Add<CanvasGroup>();
        Clip hide = new Clip(s_defaultHideName, Sheet.kHideDuration)
            .Alpha(panel.m_backgroundCanvasGroup, (0, 1), (Sheet.kHideDuration, 0));
        root.Add(new ClipPlayer { Clips = [hide] });
        return panel;
    }

    private static MilestoneHelp CreateHelp() => MilestoneHelp.Create(
        Theme.Summer, Party.m_data, "SummerPartyHelp_Collect", "SummerPartyHelp_Build", picture =>
        {
            picture.Picture("summer_party/surfboard", 290).At(90, 6);
            picture.Picture("summer_party/flamingo", 230).At(-24, -24);
        });
}
