namespace Morva.Tools;

/// <summary>A player with no aim and no patience, who now and then makes sure that the game still answers.</summary>
internal sealed partial class Monkey(Driver game, int seed)
{
    private const int kFramesBetweenChecks = 2500;

    private static readonly string[] s_texts =
        ["0", "7", "12", "51", "-3", "99999999999", "a b", "../x", "泡泡", "<b>"];

    private readonly Random m_random = new(seed);
    private int m_lastCheck;

    /// <summary>What it has done, in order.</summary>
    public List<string> Moves { get; } = [];

    /// <summary>The classes of the popups that it has met.</summary>
    public HashSet<string> Screens { get; } = [];

    /// <summary>Whether it may close the game and open it again of its own accord.</summary>
    public bool Restarts { get; set; }

    /// <summary>Plays for at least that many frames, or until the game wants to end and may not be restarted.</summary>
    public void Play(int frames)
    {
        for (int end = game.FramesRun + frames; game.FramesRun < end && KeepOpen();)
        {
            Move();
            CheckPopups();
            game.Frames(m_random.Next(m_random.Pick(1, 4, 4, 20, 20, 45, 120)));
            if (game.FramesRun - m_lastCheck > kFramesBetweenChecks && KeepOpen())
            {
                CheckAnswer();
            }
        }
    }

    private bool KeepOpen()
    {
        if (Runtime.Failure is { } failure)
        {
            throw new DriveException(failure);
        }

        if (Runtime.IsQuitRequested && Restarts)
        {
            Restart();
        }

        return !Runtime.IsQuitRequested;
    }

    private void Move()
    {
        Action move = m_random.Next(1000) switch
        {
            < 4 when Restarts => Restart,
            < 8 => Draw,
            < 30 => LoseFocus,
            < 40 => Minimize,
            < 100 => Escape,
            < 170 => Drag,
            < 190 => PressBothButtons,
            < 210 => TurnWheel,
            < 290 => DoubleClick,
            < 350 => ClickTwoControls,
            < 420 => ClickOutOfTurn,
            < 700 when TextInput.Focused != null => Type,
            < 700 when LevelPlay.IsPlayable() => TakeGoodShot,
            < 520 => ClickAnywhere,
            _ => ClickControl,
        };
        Moves.Add(move.Method.Name);
        move();
    }

    private Vector2 AnyPixel() => Screen.Size * new Vector2(m_random.NextSingle(), m_random.NextSingle());

    private Vector2 AnyControl()
    {
        // The map's level buttons and the editor's brushes would crowd out the rest, so each name has one chance.
        var kinds = game.ReachableControls().GroupBy(control => control.Node.Name.TrimEnd([.. "0123456789"])).ToList();
        if (kinds.Count == 0)
        {
            return AnyPixel();
        }

        (Node node, Vector2 place) = m_random.Pick([.. m_random.Pick(kinds)]);
        Moves[^1] += $" {node.Name}";
        return place;
    }

    /// <summary>A click that may be shorter than a frame.</summary>
    private void Tap(Vector2 pixel)
    {
        Input.PostMove(pixel);
        Input.PostButton(MouseButton.Left, down: true);
        game.Frames(m_random.Next(3));
        game.Release();
    }

    private void ClickAnywhere() => Tap(AnyPixel());

    private void ClickControl() => Tap(AnyControl());

    /// <summary>Clicks a control, and then one that may well be covered, or on a popup that comes or goes.</summary>
    private void ClickOutOfTurn()
    {
        ClickControl();
        game.Frames(m_random.Next(20));
        var controls = Display.Survey().FindAll(item => item.Source is PointerTarget).TakeLast(8).ToList();
        Tap(controls.Count > 0 ? m_random.Pick(controls).Bounds.Center : AnyPixel());
    }

    private void DoubleClick() => TapInHaste(AnyControl(), null);

    private void ClickTwoControls() => TapInHaste(AnyControl(), AnyControl());

    private void TapInHaste(Vector2 first, Vector2? second)
    {
        Tap(first);
        game.Frames(m_random.Next(m_random.Pick(1, 12)));
        Tap(second ?? first);
    }

    private void Drag() =>
        game.Drag(m_random.Next(2) == 0 ? AnyPixel() : AnyControl(), AnyPixel() * 1.2f, m_random.Next(1, 20));

    private void PressBothButtons()
    {
        MouseButton other = m_random.Pick(MouseButton.Right, MouseButton.Middle);
        game.Press(AnyPixel());
        game.Press(AnyControl(), other);
        game.Move(AnyPixel());
        game.Release(other);
        game.Release();
    }

    private void TurnWheel() => game.Wheel(AnyPixel(), m_random.Next(-12, 13));

    /// <summary>Escape alone, or with a control held down and let go in the same frame or soon after.</summary>
    private void Escape()
    {
        if (m_random.Next(3) > 0)
        {
            game.Key(Keys.Escape);
            return;
        }

        game.Press(AnyControl());
        Input.PostKey(Keys.Escape, down: true);
        Input.PostKey(Keys.Escape, down: false);
        game.Frames(m_random.Next(3));
        game.Release();
    }

    private void Type()
    {
        game.Key(m_random.Pick(Enum.GetValues<Keys>()));
        game.Type(m_random.Pick<string>(s_texts));
        game.Key(m_random.Pick(Keys.Enter, Keys.Backspace, Keys.End));
    }

    private void TakeGoodShot()
    {
        var level = BubbleGameNS.BubbleGame.Instance;
        Aim(level.m_boosterController.IsUsingBooster()
            ? m_random.Next(20, 160)
            : new ShotPlanner(level, m_random).Plan(level.m_turret.GetColorInSlot(0)).Degrees);
    }

    private void Aim(float degrees)
    {
        game.Aim(degrees);
        game.Release();
    }

    private void LoseFocus()
    {
        if (m_random.Next(2) == 0)
        {
            game.Press(AnyControl());
        }

        Runtime.RaiseFocus(false);
        game.Frames(m_random.Next(30));
        Runtime.RaiseFocus(true);
    }

    // As the window does, which hears of the focus and the pause in one pump.
    private void Minimize()
    {
        using (Runtime.GatherEvents())
        {
            Runtime.RaiseFocus(false);
            Runtime.RaisePause(true);
        }

        game.SetDate(Clock.Now + AnyAbsence());
        using (Runtime.GatherEvents())
        {
            Runtime.RaisePause(false);
            Runtime.RaiseFocus(true);
        }
    }

    private TimeSpan AnyAbsence() => TimeSpan.FromMinutes(m_random.Pick(0, 0, 1, 6, 45, 300, 1440, 1440, 4400));

    private void Restart()
    {
        if (Runtime.IsQuitRequested || m_random.Next(3) > 0)
        {
            game.Quit();
        }

        game.Reset(Clock.Now + AnyAbsence());
        game.Launch();
    }

    private void Draw()
    {
        using var surface = new RasterSurface(Screen.Width / 4, Screen.Height / 4);
        surface.DrawGame();
    }
}
