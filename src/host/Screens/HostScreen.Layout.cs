namespace Morva.Host;

public abstract partial class HostScreen
{
    /// <summary>The host's dialogs wear a colour of their own, so that they are never taken for the game's.</summary>
    private static Theme HostTheme => new(Tone.Teal, Tone.Blue, Tone.Cream);

    /// <summary>Gives the screen its canvas, and a dimmed backdrop that stops the pointer.</summary>
    protected Node BuildBackdrop()
    {
        var root = new Node(GetType().Name).Themed(HostTheme);
        root.Add<Canvas>();
        root.Add(this);
        var backdrop = new Image { Sprite = Sprite.Load("kit/dim"), CatchesPointer = true };
        root.AddNode(backdrop, "Backdrop").Stretched();
        return root;
    }

    /// <summary>Builds a frame that springs in, and returns the column on its paper.</summary>
    protected Node BuildDialog(Words title)
    {
        m_window = BuildBackdrop().AddChild("Window").Stretched();
        return m_window.Frame(title, 900).Body;
    }

    /// <summary>Fills the screen with the meadow, under a ribbon and a close button.</summary>
    protected Node BuildMeadow(Words title, string closeButtonName)
    {
        var root = BuildBackdrop();
        root.AddNode(new Image { Sprite = Sprite.Load("app/meadow") }, "Meadow").Stretched();
        root.Ribbon(title, 820).Node.Parent?.Pinned(Anchor.Top, 0, -300);
        root.CloseButton().Named(closeButtonName).Pinned(Anchor.TopRight, -100, -100).Clicked += Dismiss;
        return root;
    }
}
