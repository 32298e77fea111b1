using System.Reflection;

namespace Morva.Tests;

public sealed class SoundTests : EngineTest
{
    private const int kRate = Mixer.kSampleRate;
    private const float kLevel = 0.5f;
    private const float kFullScale = 32768;

    private readonly string m_shippedContent = ContentFiles.Root;

    public SoundTests()
    {
        ContentFiles.Root = Engine.SaveDirectory;
        WriteWave("test/second", kRate, channels: 1, frames: kRate);
        WriteWave("test/quiet", kRate, channels: 1, frames: kRate, level: kLevel / 10);
        File.WriteAllText(ContentFiles.PathOf("audio/test.json"), """
            {
              "groups": {
                "burst": { "clips": ["test/second"], "voices": 40 },
                "pair": { "clips": ["test/quiet"], "voices": 2 },
                "variants": { "clips": ["test/second", "test/quiet"], "voices": 1 }
              },
              "playlists": {
                "loop": { "clips": ["test/second"], "crossfade": 0.1 },
                "two": { "clips": ["test/quiet", "test/second"], "crossfade": 0.1 }
              }
            }
            """);
    }

    public override void Dispose()
    {
        ContentFiles.Root = m_shippedContent;
        base.Dispose();
    }

    [Theory]
    [InlineData(kRate, 1)]
    [InlineData(kRate / 2, 1)]
    [InlineData(48000, 2)]
    public async Task AClipSoundsForItsLengthWhateverItsFormat(int rate, int channels)
    {
        string name = $"test/half_{rate}_{channels}";
        WriteWave(name, rate, channels, frames: rate / 2);
        Listen(0.1f);

        await SoundClip.ReadAhead(name);
        PlayOnSource(name);
        float[] heard = Listen(1f);

        Assert.Equal(0.5f, SoundClip.Load(name).Length);
        Assert.InRange(heard.Count(sample => sample == kLevel), kRate - 4, kRate + 4);
    }

    // Read ahead by a worker, a clip that cannot be read is named when it is loaded, as it would be otherwise. A clip is
    // loaded once in a process, so each case has a name of its own.
    [Theory]
    [InlineData("missing", null, false)]
    [InlineData("broken_wave", ".wav", false)]
    [InlineData("broken_ogg", ".ogg", false)]
    [InlineData("missing_read_ahead", null, true)]
    [InlineData("broken_ogg_read_ahead", ".ogg", true)]
    public async Task AnUnreadableClipIsSilentAndNamedOnce(string name, string? extension, bool isReadAhead)
    {
        if (extension != null)
        {
            File.WriteAllText(ContentFiles.PathOf($"audio/clips/{name}{extension}"), "RIFF....WAVEfmt nonsense");
        }

        if (isReadAhead)
        {
            await SoundClip.ReadAhead(name);
        }

        PlayOnSource(name);

        Assert.False(PlayOnSource(name).IsPlaying);
        Assert.All(Listen(0.1f), sample => Assert.Equal(0f, sample));
        Assert.Contains(name, Assert.Single(Engine.Lines).Message);
    }

    [Fact]
    public void WithNoDeviceASourceStillEndsOnTimeAndLeavesNothingBehind()
    {
        Time.Scale = 0;
        var source = PlayOnSource("test/second");

        Engine.Frames(59);
        Assert.True(source.IsPlaying);
        Engine.Frames(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, Listen(0.2f).Max());
    }

    [Fact]
    public void DeactivatingASourceSilencesIt()
    {
        var source = PlayOnSource("test/second");
        Assert.Equal(kLevel, LevelAfter(0.1f));

        source.Node.SetActive(false);

        Assert.Equal(0f, LevelAfter(0.1f));
    }

    [Fact]
    public void FortyBurstsNeverClipAndDoNotCutTheMusic()
    {
        Music.Play("loop");
        Listen(0.2f);
        for (int i = 0; i < 40; i++)
        {
            SoundGroups.Play("burst");
            SoundGroups.Play("pair");
        }

        Assert.InRange(Listen(0.5f).Max(), kLevel, Mixer.kCeiling + 1e-5f);
        Assert.Equal(kLevel, LevelAfter(3f), 0.01f);
    }

    [Fact]
    public void AGroupKeepsToItsVoicesAndTakesItsVariantsInTurn()
    {
        for (int i = 0; i < 5; i++)
        {
            SoundGroups.Play("pair");
        }

        Assert.Equal(2 * kLevel / 10, LevelAfter(0.1f), 0.001f);
        Listen(1f);

        SoundGroups.Play("variants");
        Assert.Equal(kLevel, LevelAfter(0.1f), 0.001f);
        SoundGroups.Play("variants");
        Assert.Equal(kLevel / 10, LevelAfter(0.1f), 0.001f);
    }

    [Fact]
    public void MusicAndEffectsObeyTheirOwnVolumes()
    {
        Music.Play("loop");
        SoundGroups.Play("pair");

        Mixer.MusicVolume = 0;
        Assert.Equal(kLevel / 10, LevelAfter(0.2f), 0.001f);

        (Mixer.MusicVolume, Mixer.EffectsVolume) = (1, 0);
        Music.FadeTo(0.2f, 0.2f);
        Assert.Equal(0.6f * kLevel, LevelAfter(0.1f), 0.01f);
        Assert.Equal(0.2f * kLevel, LevelAfter(0.2f), 0.001f);
    }

    [Fact]
    public void APlaylistReplacesTheLastOneAndGoesRound()
    {
        Music.Play("loop");
        Listen(0.5f);
        Music.Play("two");

        float[] levels = [LevelAfter(0.5f), LevelAfter(0.9f), LevelAfter(0.9f)];

        Assert.Equal([0.05, 0.5, 0.05], levels.Select(level => Math.Round(level, 3)));
    }

    [Fact]
    public void MovingToTheNextPieceAllocatesNothingWhereNoDeviceListens()
    {
        // A frame first, for what a game makes once in its first frame.
        Engine.Frames();
        Music.Play("two");

        // Each of the two pieces lasts a second: three seconds of frames pass two changes of piece.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Frames(3 * Time.kFramesPerSecond);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ALongClipIsReadAsItPlaysAndLoopsWithNothingLostOrRepeated()
    {
        const int kFrames = 4 * kRate;
        PlayNumbered(kFrames);

        // Each frame carries its own number, plus one. A device asks in real time; this asks far faster, so the voice
        // waits for the reader now and then, which is heard as silence.
        List<int> numbers = [];
        for (int round = 0; round < 500 && numbers.Count < kFrames + kRate; round++)
        {
            float[] heard = Listen(0.1f);
            for (int i = 0; i + 1 < heard.Length; i += 2)
            {
                int number = (int)MathF.Round(heard[i] * kFullScale) << 8
                    | (int)MathF.Round(heard[i + 1] * kFullScale);
                if (number > 0)
                {
                    numbers.Add(number - 1);
                }
            }

            Thread.Sleep(2);
        }

        Assert.True(numbers.Count > kFrames, $"only {numbers.Count} frames were heard");
        int firstWhole = numbers.FindIndex(number => number > kRate / 10);
        for (int i = firstWhole + 1; i < numbers.Count; i++)
        {
            Assert.Equal((numbers[i - 1] + 1) % kFrames, numbers[i]);
        }
    }

    [Fact]
    public void TheNextGameLeavesNoLongClipOpen()
    {
        string path = Path.GetFullPath(PlayNumbered(4 * kRate) + ".wav");
        Eventually(() => Listen(0.1f) is [.., > 0, _] && IsOpen(path), "the music to be read as it plays");

        // A new engine puts every static back, the mixer's voices among them, without stopping what they play.
        using (new TestEngine())
        {
            Eventually(() => !IsOpen(path), "the reader of the music to close after its run");
        }

        static void Eventually(Func<bool> condition, string what) => Patience.Until(
            condition,
            () =>
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                Thread.Sleep(10);
            },
            what,
            steps: 200);

        static bool IsOpen(string path) =>
            Directory.GetFiles("/proc/self/fd").Any(link => new FileInfo(link).LinkTarget == path);
    }

    [Fact]
    public void RenderingAllocatesNothing()
    {
        PlayNumbered(4 * kRate);
        SoundGroups.Play("burst");
        float[] buffer = Listen(0.1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Mixer.Render(buffer);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void AFrameThatWaitsForTheDeviceToMixAllocatesNothing()
    {
        SoundGroups.Play("burst");
        Listen(0.1f);

        // The device keeps the mixer to itself until the frame has had to wait for it, as a long stretch would.
        object mixer = typeof(Mixer).GetField("s_gate", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        long waits = Monitor.LockContentionCount;
        using var holding = new ManualResetEventSlim();
        var device = new Thread(() =>
        {
            lock (mixer)
            {
                holding.Set();
                SpinWait.SpinUntil(() => Monitor.LockContentionCount > waits, TimeSpan.FromSeconds(5));
            }
        });
        device.Start();
        Patience.UntilSoon(() => holding.IsSet, "the device to take the mixer");

        long before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Frames();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        device.Join();

        Assert.True(Monitor.LockContentionCount > waits, "The frame never waited for the device.");
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("decoded another way")]
    public void AnOggFileOnceDecodedIsReadFromItsCopyWithTheSameSamplesAndLittleGarbage(string misfit)
    {
        string path = CopyShippedOgg("test/tune");
        string copies = Path.Combine(Engine.SaveDirectory, "cache/sounds");
        (_, string name) = SoundFile.CopyNameOf(path + ".ogg");

        // Beside the copy of an older file lies one of this name that is no use: either the disk cut it short, and
        // its count says 1,000 samples, or its count is right but another decoder wrote it.
        Directory.CreateDirectory(copies);
        File.WriteAllText(Path.Combine(copies, "test_tune.1-2.pcm"), "stale");
        var file = SoundFile.Open(path);
        bool isCut = misfit == "cut short";
        long count = isCut ? 1000 : file.FrameCount * file.Channels;
        long tag = isCut ? SoundFile.DecodingTag : SoundFile.DecodingTag ^ 1;
        File.WriteAllBytes(
            Path.Combine(copies, name),
            [.. BitConverter.GetBytes(tag), .. BitConverter.GetBytes(count), .. new byte[isCut ? 500 : count * 2]]);
        long before = GC.GetAllocatedBytesForCurrentThread();
        short[] decoded = file.ReadSamples();
        long decodingGarbage = GC.GetAllocatedBytesForCurrentThread() - before - decoded.Length * sizeof(short);
        Assert.Null(file.OpenCopyAt(0));

        file.KeepDecodedCopy(copies);

        // A stream that began on the Ogg file goes on from the copy at the frame that it reached.
        const int kFrame = 1000;
        var copied = new short[decoded.Length - kFrame * file.Channels];
        before = GC.GetAllocatedBytesForCurrentThread();
        using (ISampleReader reader = file.OpenCopyAt(kFrame)!)
        {
            for (int filled = 0; reader.Read(copied.AsSpan(filled)) is > 0 and int read;)
            {
                filled += read;
            }
        }

        long copyingGarbage = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(decoded[(kFrame * file.Channels)..], copied);
        Assert.True(
            copyingGarbage < decodingGarbage / 10,
            $"reading the copy made {copyingGarbage} bytes of garbage, decoding {decodingGarbage}");
        Assert.Equal(name, Path.GetFileName(Assert.Single(Directory.GetFiles(copies))));
    }

    [Theory]
    [InlineData("a folder in the copy's place")]
    [InlineData("a file in the cache's place")]
    public void ADecodedCopyThatCannotBeKeptLeavesNothingHalfWrittenAndTheMusicPlaysFromItsFile(string blocker)
    {
        // A folder in the copy's place stops the renaming at its end, as a full disk or another program would; a file
        // in the cache's place stops it from the start, as a folder that may not be written would.
        string path = CopyShippedOgg("test/blocked");
        string cache = Path.Combine(Engine.SaveDirectory, "cache"), copies = Path.Combine(cache, "sounds");
        if (blocker == "a file in the cache's place")
        {
            File.WriteAllText(cache, "mine");
        }
        else
        {
            Directory.CreateDirectory(Path.Combine(copies, SoundFile.CopyNameOf(path + ".ogg").Name));
        }

        var file = SoundFile.Open(path);

        file.KeepDecodedCopy(copies);

        Assert.Null(file.OpenCopyAt(0));
        Assert.Contains(Engine.Lines, line => line.Message.Contains("plays from the file"));
        Assert.Empty(Directory.Exists(copies) ? Directory.GetFiles(copies) : []);
        Assert.Equal(
            blocker == "a file in the cache's place" ? "mine" : null,
            File.Exists(cache) ? File.ReadAllText(cache) : null);
    }

    [Fact]
    public void TidyingRemovesTheCopiesThatNoClipWouldReadAndWhatAStoppedGameLeftWrittenAside()
    {
        string path = CopyShippedOgg("test/tune");
        string cache = Path.Combine(Engine.SaveDirectory, "cache/sounds");
        string older = Path.Combine(Engine.SaveDirectory, "saves/cache/sounds");
        string wanted = SoundFile.CopyNameOf(path + ".ogg").Name;
        string[] kept = [wanted, $"{wanted}.7.partial", "notes.txt"];
        string[] gone =
        [
            "test_gone.10-20-s16le2-v1.0.0.0.pcm", "test_tune.10-20-s16le1-v0.9.pcm", $"{wanted}.8.partial",
        ];
        Directory.CreateDirectory(cache);
        Directory.CreateDirectory(older);
        foreach (string name in (string[])[.. kept, .. gone])
        {
            File.WriteAllText(Path.Combine(cache, name), name);
        }

        // The game that wrote this one aside stopped two hours ago.
        File.SetLastWriteTimeUtc(Path.Combine(cache, $"{wanted}.8.partial"), DateTime.UtcNow.AddHours(-2));
        File.WriteAllText(Path.Combine(older, wanted), "from an earlier version");

        SoundFile.TidyCopies(cache, ContentFiles.PathOf("audio/clips"), [older, cache]);

        Assert.Equal(kept.Order(), Directory.GetFiles(cache).Select(Path.GetFileName).Order());
        Assert.False(Directory.Exists(Path.GetDirectoryName(older)));
    }

    [Fact]
    public void AGameWithNoCacheStillRemovesTheCopiesThatEarlierVersionsLeftWithTheSaves()
    {
        // With no home folder the system names no cache, and the old folder in the saves is all there is to tidy.
        string older = Path.Combine(Engine.SaveDirectory, "saves/cache/sounds");
        Directory.CreateDirectory(older);
        File.WriteAllText(Path.Combine(older, "music_map.1-2.pcm"), "from an earlier version");

        SoundFile.TidyCopies("", ContentFiles.PathOf("audio/clips"), [older]);

        Assert.False(Directory.Exists(Path.GetDirectoryName(older)));
        Assert.Empty(Engine.Lines);
    }

    // The engine's tests ship no sounds, so a short one of the game's comes from the repository; returns its path
    // without the extension.
    private static string CopyShippedOgg(string name)
    {
        const string kShipped = "content/audio/clips/ui/buy_item.ogg";
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, kShipped)))
        {
            folder = folder.Parent ?? throw new FileNotFoundException(kShipped);
        }

        string path = ContentFiles.PathOf($"audio/clips/{name}");
        File.Copy(Path.Combine(folder.FullName, kShipped), path + ".ogg");
        return path;
    }

    private static SoundSource PlayOnSource(string clipName) =>
        Scenes.Active.Root.AddNode(new SoundSource { Clip = SoundClip.Load(clipName), PlayOnEnable = true });

    private float LevelAfter(float seconds) => Listen(seconds)[^1];

    /// <summary>Runs frames while pulling their samples, as a device would.</summary>
    private float[] Listen(float seconds)
    {
        const int kSamplesPerFrame = 2 * kRate / Time.kFramesPerSecond;
        var samples = new float[(int)MathF.Round(seconds * Time.kFramesPerSecond) * kSamplesPerFrame];
        for (int start = 0; start < samples.Length; start += kSamplesPerFrame)
        {
            Engine.Frames();
            Mixer.Render(samples.AsSpan(start, kSamplesPerFrame));
        }

        return samples;
    }

    /// <summary>
    /// Loops a long stereo clip of the test's own, whose frames tell their number plus one: the high byte on the
    /// left, the low on the right. Returns its path without the extension.
    /// </summary>
    private static string PlayNumbered(int frames)
    {
        string path = ContentFiles.PathOf("audio/clips/test/numbered");
        TestSounds.WriteWave(
            path + ".wav", kRate, channels: 2, frames,
            sample => (short)(sample % 2 == 0 ? (sample / 2 + 1) >> 8 : (sample / 2 + 1) & 0xff));
        Scenes.Active.Root.AddNode(
            new SoundSource { Clip = SoundClip.FromFile("numbered", path), Loop = true, PlayOnEnable = true });
        return path;
    }

    private static void WriteWave(string name, int rate, int channels, int frames, float level = kLevel) =>
        TestSounds.WriteWave(ContentFiles.PathOf($"audio/clips/{name}.wav"), rate, channels, frames, level);
}
