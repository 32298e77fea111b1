namespace Morva.Tools;

/// <summary>The monkey plays, restarts and all. Nothing may throw, and the game must go on answering.</summary>
internal sealed record MonkeyOrdeal(int Seed) : Ordeal(Seed)
{
    public const int kFrames = 20000;

    /// <summary>The monkey soon stumbles out of the editor, so it is put back there this often.</summary>
    private const int kEditorVisits = 5;

    protected override void Play(Driver game, Stage stage, Monkey monkey)
    {
        stage.Enter(game);
        monkey.Restarts = true;
        int visits = stage.IsInEditor ? kEditorVisits : 1;
        for (int visit = 0; visit < visits; visit++)
        {
            if (visit > 0)
            {
                game.Restart();
                Stage.GoToEditor(game);
            }

            monkey.Play(kFrames / visits);
            monkey.CheckAnswer();
        }

        game.Quit();
    }
}
