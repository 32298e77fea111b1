/*
 * Checks the sounds of the app: one test plays a level and compares the clips it starts with
 * expected names, the other searches the buttons of two scenes and of the popups for any without a
 * sound component. The first gathers clip names in m_heard through a Mixer.Started handler.
 * AssertHeard checks that list and then empties it, so each call covers the clips since the call
 * before.
 */
using System.Reflection;
using Morva.BubbleGameNS;
using Morva.LevelMapNS;

namespace Morva.Tests;

public sealed class SoundJourneys : StagedLevel
{
    private readonly List<string> m_heard = [];

    [Fact]
    public void ALevelSoundsFromItsFirstShotToItsStars()
    {
        Play(LevelSketch.Parse("r r r r r r b b b b b", shots: 6, queue: "rbrb"));
        Assert.Equal("BubbleGame", Music.PlaylistName);
        // Subscribed after Play, so clips started while the level was being set up are not
        // gathered.
        Mixer.Started += clip => m_heard.Add(clip.Name);

        Game.Click("DogButton");
        AssertHeard("dog/bark");
        Game.Click("SwapButton");
        Game.UntilPlayable();
        AssertHeard("level/swap");
        Game.PlayTurn(75);
        Game.UntilPlayable();
        Game.Wait(1);
        AssertHeard("board/shoot", "board/land", "bursts/pop", "level/five_bubbles_left");
        Game.Shoot(100);
        Settled<WinPanel>();
        Game.Wait(2);
        AssertHeard("jingles/win", "win/score_count", "win/star_land");
    }

    [Fact]
    public void EveryButtonOfTheScenesAndPopupsHasASound()
    {
        // These, like the map's icons and levels, play their sound as part of what they do.
        string[] selfSounding = ["DogButton", "SwapButton", "GoldPassButton"];
        Game.WithOneShotLevels(kLateLevel).LaunchOnMap(kLateLevel);
        // GetMethod gives null for a panel that declares no public static Create without
        // parameters, and OfType drops those below.
        var templates = typeof(UIPanel).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(UIPanel)))
            .Select(type => type.GetMethod("Create", BindingFlags.Public | BindingFlags.Static, []));
        Node[] roots =
        [
            MapSteps.Map.Node.Scene!.Root, Level.Node.Scene!.Root,
            .. templates.OfType<MethodInfo>().Select(create => ((UIPanel)create.Invoke(null, null)!).Node),
        ];

        var silent =
            from root in roots
            from node in root.FindAllBelow<Button>().Select(button => button.Node)
            where node.Find<UIButtonSound>() == null && !selfSounding.Contains(node.Name)
                && node.Find<LevelMapEntryIcon>() == null && node.Find<BaseLevelEntryItemView>() == null
            select $"{root.Name}: {node.Name}";

        Assert.Empty(silent);
    }

    private void AssertHeard(params string[] names)
    {
        // Names are matched as prefixes, and neither order nor extra clips matter.
        Assert.All(names, name => Assert.Contains(m_heard, heard => heard.StartsWith(name)));
        m_heard.Clear();
    }
}
