namespace Morva.Tools;

/// <summary>The monkey plays, restarts and all. Nothing may throw, and the game must go on answering.</summary>
internal sealed record MonkeyOrdeal(int Seed) : Ordeal(Seed)
{
    public const int kFrames = 20000;

    protected override void Play(Driver game, Stage stage, Monkey monkey)
    {
        stage.Enter(game);
        monkey.Restarts = true;
        monkey.Play(kFrames);
        monkey.CheckAnswer();
        game.Quit();
    }
}
