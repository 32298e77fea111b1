/*
 * Gives the level popups a common title, skin choice and gem-goal test, read from the game's level
 * data.
 */
namespace Morva.BubbleGameNS;

/// <summary>Small steps that several of the level's popups take.</summary>
internal static class PanelSteps
{
    /// <summary>
    /// The index counts from 0, so index 0 is titled as level 1.
    /// </summary>
    public static string TitleOf(LevelName levelName) => Words.Format("LevelNumber", levelName.index + 1).ToString();

    /// <summary>
    /// A null level definition fails the pattern and so gets the normal look.
    /// </summary>
    public static void MatchLevel(this PanelSkin skin, BubbleGame bubbleGame) =>
        skin.ChangeSkin(PanelSkin.IndexFor(bubbleGame.m_gameContext.levelDef is { isHard: true }));

    public static bool IsGemLevel(this BubbleGame bubbleGame) =>
        bubbleGame.m_gameTarget.m_targetType == BubbleGame.BubbleGameTarget.TargetType.CollectGem;
}
