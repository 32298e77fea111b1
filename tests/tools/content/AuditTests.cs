/*
 * Plants faults in small screens, source texts, translations and drawings, each beside something
 * sound, and checks that the audits report just the faults. The tests of labels and controls build
 * nodes under m_screen and then call Look, which runs the game for two frames and lets m_audit
 * survey it; the lists of m_audit mean nothing before that. The remaining tests give strings and
 * nodes straight to References and FileAudit, or read the complaints that the game has logged.
 */
namespace Morva.Tests;

/// <summary>Gives each check of the content tests something to find, beside something that it must let pass.</summary>
public sealed class AuditTests : DrivenTest
{
    /// <summary>
    /// A private-use code point at the end of Unicode's range, to which the standard assigns no
    /// character, so the faces are not expected to draw it.
    /// </summary>
    private const string kNoGlyph = "\U0010fffd";

    private readonly ScreenAudit m_audit = new();
    private readonly Node m_screen;

    public AuditTests() => m_screen = Scenes.Active.Root.AddNode(new Canvas()).Node;

    /// <summary>
    /// One word at four widths brackets both limits: it is readable down to 220, too small at 160,
    /// and at 100 it no longer fits at all.
    /// </summary>
    [Theory]
    [InlineData("Продолжить", 400, null)]
    [InlineData("Продолжить", 220, null)]
    [InlineData("Продолжить", 160, "shrinks too far")]
    [InlineData("Продолжить", 100, "overflows its box")]
    [InlineData("Нажмите сюда, чтобы продолжить игру с этого уровня", 0, "runs off the screen")]
    [InlineData(kNoGlyph, 400, "lacks a glyph")]
    public void ALabelThatCannotBeReadIsFound(string text, float width, string? fault)
    {
        m_screen.Text(Words.Plain(text), TextStyles.Body, width);
        Look();

        // Each string contains the empty one, so a null fault asks that no fault of any kind was
        // found, not merely that one kind is absent.
        Assert.Equal(fault != null, m_audit.LabelFaults.Any(found => found.Contains(fault ?? "")));
    }

    /// <summary>
    /// A caption can be shrunk by its own scale while its label keeps the full size, so buttons
    /// need cases apart from the plain labels.
    /// </summary>
    [Theory]
    [InlineData("Далее", null)]
    [InlineData("Далее, чтобы перейти к следующему уровню и продолжить путешествие", "shrinks too far")]
    public void AButtonWhoseWordsAreSqueezedToFitIsFound(string text, string? fault)
    {
        m_screen.Button(Words.Plain(text), width: 400);
        Look();

        Assert.Equal(fault != null, m_audit.LabelFaults.Any(found => found.Contains(fault ?? "")));
    }

    [Fact]
    public void AControlIsOutOfReachUnlessScrollingOrUnfoldingShowsIt()
    {
        // The area reaches 1500 up and down from its middle and 300 to each side. Scrolling
        // therefore brings -1400 into view but not -1700, and a control 400 to the side stays
        // hidden, as the list does not scroll across.
        Node list = m_screen.ScrollList(600, 600).Content;
        Node lastRow = list.Area(600, 3000);
        lastRow.Pressable("AtTheEnd", 100, 100).At(0, -1400);
        lastRow.Pressable("PastTheEnd", 100, 100).At(0, -1700);
        lastRow.Pressable("Beside", 100, 100).At(400, 1400);
        m_screen.Pressable("Lost", 100, 100).At(700, 0);
        KitButton folded = m_screen.Pressable("Folded", 100, 100).At(700, 0);
        Look();
        // The first look noted this control as out of view. Moving it to the middle and looking
        // again puts it among those seen, which clears it, while "Lost" stays where it was.
        folded.At(0, 0);
        Look();

        // An entry reads as the place, a colon and the node's path, so GetFileName leaves the
        // node's own name.
        Assert.Equal(["Beside", "Lost", "PastTheEnd"], m_audit.ControlsOutOfReach.Select(Path.GetFileName).Order());
    }

    [Fact]
    public void WhatIsAskedForAndMissingThrowsOrIsComplainedOf()
    {
        // The rightly spelt term is the one that must pass: only the misspelt one and the absent
        // sound make up the two complaints.
        m_screen.Heading("Continue");
        m_screen.Heading("Contniue");
        SoundClip.Load("level/no_such_sound");

        Assert.Equal(2, ContentTour.ComplaintsIn(Game).Distinct().Count());
        // Sprites and clips throw where they are asked for, unlike terms and sounds, which only
        // leave a line in the log.
        Assert.Throws<ContentException>(() => m_screen.Picture("kit/no_such_sprite"));
        Assert.Throws<ArgumentException>(() => m_screen.Add<ClipPlayer>().Play("NoSuchClip"));
    }

    [Fact]
    public void MisspeltAndUnusedNamesAreFound()
    {
        // "kit/arow" shares its first part with real assets and is none of them. "kit/" ends in
        // the separator, as a name put together does, and no asset begins with "saves", so neither
        // is a stray.
        var references = new References("""
            Picture("kit/arow"); Picture("kit/hand"); Picture("kit/" + name); Read("saves/slot");
            AddChild("kit/arrow"); // a node's name
            // Picture("kit/arrow");
            """);

        Assert.Equal(["kit/arow"], references.Strays(["kit/arrow", "kit/hand"], '/'));
        // "kit/arrow" stands in the source only as a node's name and in a comment, and both are
        // removed before names are counted.
        Assert.Equal((true, false), (references.Names("kit/hand"), references.Names("kit/arrow")));
    }

    [Fact]
    public void MissingAndUnusedClipsAreFound()
    {
        var references = new References("""
            new Clip("Jump", 1); new Clip("Land", 1); new Clip("Sleep", 1); dog.Play("Jump"); dog.Play("Bark");
            """);
        // "Land" is started by the Next of "Jump", and "Jump" is quoted once more than it is
        // defined. "Sleep" is quoted only in its definition, 1 against 1, so it counts as never
        // played.
        var dog = new Node("Dog").Add(new StateAnimator
        {
            Clips = [new Clip("Jump", 1) { Next = "Land" }, new Clip("Land", 1), new Clip("Sleep", 1)],
            Default = "Idle",
        });

        Assert.Equal(
            ["nothing has the clip \"Bark\"", "Dog lacks the clip \"Idle\"", "nothing plays the clip \"Sleep\" of Dog"],
            references.ClipFaults([dog]));
    }

    [Theory]
    [InlineData("ja", "", "is not translated")]
    [InlineData("ja", "レベル", "has other placeholders")]
    [InlineData("ja", "レベル {0} }", "has other placeholders")]
    [InlineData("ja", kNoGlyph + "{0}", "lacks a glyph")]
    [InlineData("jp", "レベル {0}", "is in a language that is not offered")]
    public void AFaultyTranslationIsFound(string language, string text, string fault)
    {
        // Changing one language of a real term keeps the others sound, so the single fault
        // expected must come from the text put in.
        var texts = new Dictionary<string, string>(Translations.Terms["LevelNumber"]) { [language] = text };

        Assert.Equal([$"Term {fault}: {language}"], FileAudit.FaultsOfTerm("Term", texts));
    }

    [Fact]
    public void ASpriteThatLacksADefinitionIsFound()
    {
        // "coin" is found in the library, but the "gold" that it is filled with is nowhere. "ruby"
        // is missing too, yet goes unreported because the purse never uses "gem".
        Dictionary<string, string> art = new()
        {
            ["purse"] = """<svg data-include="_lib"><use href="#coin"/></svg>""",
            ["_lib"] = """<svg><defs><g id="coin" fill="url(#gold)"/><g id="gem" fill="url(#ruby)"/></defs></svg>""",
        };

        Assert.Equal(["purse lacks #gold"], FileAudit.FaultsOfSprite("purse", name => art[name]));
    }

    private void Look()
    {
        Game.Frames(2);
        m_audit.LookAtScreen("here");
    }
}
