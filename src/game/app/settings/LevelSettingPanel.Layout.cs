/*
 * Builds the settings popup from top to bottom: the three switches, the option buttons, the room
 * for the extra buttons, the debug grid and the small print. Create runs the steps in that order,
 * and each stores its controls in the panel's fields for the rest of the class to use.
 * MorvaRW.s_isGiven decides whether space is made for the debug overlay or the usual picture and
 * extra room appear.
 */
using SettingType = Morva.UISettingButton.SettingType;

namespace Morva.LevelMapNS;

public sealed partial class LevelSettingPanel
{
    private const float kOptionWidth = 374;
    private const float kOptionHeight = 128;
    private const float kExtraButtonHeight = 116;

    public static LevelSettingPanel Create() => Kit.Popup<LevelSettingPanel>("Settings_Title", (panel, popup) =>
    {
        // The flag is read while the popup is being built, so a later change shows in the space
        // above only when the popup is created again.
        if (MorvaRW.s_isGiven)
        {
            popup.Frame.RoomAbove += DebugPanel.kOverlayHeight;
        }
        else
        {
            popup.Topper("dog/portrait_happy");
        }

        Node body = popup.Body;
        Node switches = body.Well().Row(24);
        AddSwitch(switches, SettingType.Sfx, "Settings_Sound");
        AddSwitch(switches, SettingType.Music, "Settings_Music");
        AddSwitch(switches, SettingType.Vibration, "Settings_Vibration");
        panel.AddOptions(body);
        panel.AddExtraButtons(body);
        // The cells' handlers are bound to this panel, so each popup needs its own table. The grid
        // is built hidden in either mode.
        panel.m_debugPanel = DebugPanel.Create(body, panel.DebugCells()).Hidden();
        panel.m_debugButtonCanvasGroup = panel.m_debugPanel.Node.Add<FadeGroup>();
        panel.m_debugPanel.ShowDiagnosticsOn(popup.Content);
        panel.AddSmallPrint(body.Column(0));
    });

    private static void AddSwitch(Node row, SettingType type, Words name)
    {
        Node column = row.Column(10, width: 210);
        column.SettingButton(type);
        column.Text(name, TextStyles.Body.Sized(38), 210);
    }

    private void AddOptions(Node body)
    {
        // Two columns of 374 with a gap of 16 take a width of 764.
        Node grid = body.Grid(2, kOptionWidth, kOptionHeight, spacing: 16);
        m_languageButton = Option("Settings_Language", "language", Tone.Blue);
        m_rateButton = Option("Settings_Rate", "star", Tone.Gold);
        m_shareButton = Option("Settings_Share", "share", Tone.Blue);
        m_contactUsButton = Option("Settings_Contact", "mail", Tone.Blue);

        Button Option(Words name, string icon, Tone tone)
        {
            KitButton button = grid.Button(name, tone, kOptionWidth, kOptionHeight, icon);
            // Only the size changes; the rest of the style stays as the button's tone set it up.
            button.Label.Style = button.Label.Style.Sized(44);
            return button;
        }
    }

    private void AddSmallPrint(Node column)
    {
        column.Divider();
        Node links = column.Row(0);
        m_privacyButton = links.LinkButton("Settings_Privacy");
        _termOfServiceButton = links.LinkButton("Settings_Terms");

        Label version = column.Text(default, TextStyles.Caption, 400, 52).Named("Version");
        version.Node.Add<UIVersion>();
        TextInput secret = column.Field(default, 520, 76).Named("SecretField").Floating().Pinned(Anchor.Bottom, 0, 22)
            .Hidden();
        secret.IsSecret = true;
        // The hidden field is handed over in the initializer, so MorvaRW already has it when it
        // joins the version label.
        version.Node.Add(new MorvaRW { m_inputField = secret });
    }

    // Their room is kept from the start, so that the popup does not change its size when they fade in.
    private void AddExtraButtons(Node body)
    {
        // Height is reserved only if the flag is not set and at least one of the two buttons is on
        // offer. Otherwise the row is still built, in a floating area, so that its fields are
        // never left unset.
        bool isOffered = !MorvaRW.s_isGiven && (OffersRestore || OffersLevelEditor);
        Node room = (isOffered ? body.Area(0, kExtraButtonHeight) : body.Area().Floating()).Named("ExtraButtonsRoom");
        Node row = m_extraButttonsGameObject = room.Row(20).Named("ExtraButtons").Hidden();
        row.Add<FadeGroup>();
        m_restoreIapButton = row.Button("Settings_Restore", Tone.Teal, 450, 116, "restore");
        m_levelEditorButton = row.Button("Settings_LevelEditor", Tone.Orange, 450, 116, "pencil");
    }
}
