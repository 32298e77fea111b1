/*
 * Lays out the popup from top to bottom: a picture, a paragraph, a row that shows the full star
 * count leading to the rewards, and the button to which OnStart attaches the close handler.
 */
namespace Morva;

public sealed partial class StarChestIntroPanel
{
    public static StarChestIntroPanel Create() => Kit.Popup<StarChestIntroPanel>("StarChest", (panel, popup) =>
    {
        Node body = popup.Body;
        body.Hero("meta/chest_star", 380);
        body.Paragraph("StarChest_Intro");

        Node recipe = body.Well().Row(18);
        Image star = recipe.Picture("items/star", 140);
        star.Node.Text(Words.Plain($"{StarChestSystem.kStarFullNumber}"), TextStyles.OnArt(50)).At(0, -52);
        recipe.Picture("icons/arrow_right", 70).Color = Tone.Cream.Edge;
        recipe.Picture("meta/coins_2", 140);
        recipe.Picture("items/rainbow", 120);
        panel.m_continueButton = body.Button("Continue");
    });
}
