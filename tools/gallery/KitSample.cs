/*
 * Builds three kinds of sample panel out of the kit's pieces, for KitPages to open and take. Each
 * Create method passes the kit a callback that fills the panel it is given. CreatePopup varies
 * only by theme, while CreateControls gathers things to press or fill in and CreateDisplays things
 * to look at.
 */
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tools;

/// <summary>Panels that the game never shows: every piece of the kit, and every theme.</summary>
internal sealed class KitSample : UIPanel
{
    /// <summary>
    /// The content is the same for every theme, so any difference between the pictures comes from
    /// the theme alone.
    /// </summary>
    public static KitSample CreatePopup(Theme theme) => Kit.Popup<KitSample>("CheckIn", (_, popup) =>
    {
        popup.Topper("dog/portrait_happy", shines: true);
        popup.Body.Hero("meta/chest_star");
        popup.Body.Paragraph("Rate_Question");
        popup.Body.Well().Rewards([new(ItemName.Coin, 250), new(ItemName.Bomb, 2), new(ItemName.Rainbow, 1)]);
        popup.Body.Bar(600).Showing(7, 10);
        Node buttons = popup.Body.Row();
        buttons.IconButton("retry");
        buttons.Button("Next");
        popup.Footer(230).VideoOffer("meta/coins_2", "CheckIn", "main");
    }, theme);

    public static KitSample CreateControls() => Kit.Popup<KitSample>(Words.Plain("Controls"), (_, popup) =>
    {
        // The variable row is reused: each assignment adds a new row below the last, and the
        // pieces that follow go into it.
        Node row = popup.Body.Row(16);
        row.Button("Play", width: 430);
        row.Button("Pause_Restart", Tone.Blue, 430, icon: "retry");
        row = popup.Body.Row(16);
        row.CoinButton("Buy", width: 430).Label.Text = "100";
        // Sets the button's video flag by hand, so its look does not wait on a real video.
        row.VideoButton("Free", "main", width: 430).m_hasVideo = true;
        row = popup.Body.Row(16);
        row.PriceButton(300, 120).Label.Text = "$4.99";
        // Switched off on purpose, so that the sheet also shows a button in its disabled look.
        row.Button("Claim", width: 280, height: 120).Interactable = false;
        row.LinkButton("NoThanks", width: 280);
        row = popup.Body.Row(12);
        row.IconButton("home", Tone.Orange, 132);
        row.IconButton("settings", Tone.Blue, 132).Face.RedDot();
        row.IconButton("items/bomb", Tone.Purple, 132).Face.Badge(Words.Plain("3")).Pinned(Anchor.BottomRight, -14, 28);
        row.RoundButton("help", Tone.Teal);
        row.SettingButton(UISettingButton.SettingType.Music, 132);
        row.Spinner(120);
        popup.Body.Divider();
        row = popup.Body.Row();
        // One switch is turned on and the next is left as created, to show both beside each other.
        row.Switch().IsOn = true;
        row.Switch();
        row.Checkbox().IsOn = true;
        row.Field("Level", 340);
        // The cards are added to the list's Content, the node that holds what scrolls, and not to
        // the list itself.
        Node list = popup.Body.ScrollList(0, 430).Content;
        foreach (ItemName item in (ItemName[])[ItemName.Fireball, ItemName.Lightning, ItemName.FireElf])
        {
            Node card = list.Card(height: 180);
            card.ItemView(item, 3, 140).Pinned(Anchor.Left, 110, 8);
            // The text key is built from the enum's name, so Fireball asks for "Item_Fireball";
            // renaming a value changes the key.
            card.Text($"Item_{item}", TextStyles.Heading, 360).Aligned(Anchor.Left).At(-50, 6);
            card.Button("Claim", width: 240, height: 112).Pinned(Anchor.Right, -150);
        }
    }, width: 1060);

    public static KitSample CreateDisplays() => Kit.Sheet<KitSample>((_, sheet) =>
    {
        Node page = sheet.Content.Column(36, 1000);
        page.Ribbon("Congratulations");
        Node row = page.Row(56);
        // The chip is kept in a variable because two parts of it are needed: its label for the
        // number and its node for the plus button.
        Chip coins = row.Counter("items/coin", 360);
        coins.Label.Text = "1250";
        coins.Node.PlusButton();
        row.Timer().Label.Text = "2d 14h";
        row.Pill(Words.Plain("14/20"));
        row = page.Row();
        row.Tag("Hot");
        row.Tag("Free", Tone.Go, 200);
        row.Sticker(Words.Plain("+50%"));
        row.Badge(Words.Plain("12"), Tone.Blue, width: 90);
        Node grid = page.Grid(4, 200, 210);
        // Goes through the enum in order of value and leaves out the lowest, so a new item joins
        // the grid by itself.
        foreach (ItemName item in Enum.GetValues<ItemName>().Skip(1))
        {
            // The count is 5 for every item but UnlimitedLivesTime, which gets 3600.
            int count = item == ItemName.UnlimitedLivesTime ? 3600 : 5;
            // Compares enum values, so Add5Bubbles and everything after it turn blue and the rest
            // pass null for the tone. Reordering the enum would change the colours.
            grid.ItemCard(item, count, tone: item >= ItemName.Add5Bubbles ? Tone.Blue : null);
        }

        page.Speech(760).Paragraph("NoVideo");
        page.Text("CheckIn", TextStyles.Gold(96));
        page.Text("TapToContinue", TextStyles.OnArt());
    });
}
