namespace Morva.Engine;

/// <summary>The running application: what it knows of its surroundings, its frame and its events.</summary>
public static class Runtime
{
    private static bool s_hasRunFrame;
    private static bool s_isGatheringEvents;
    private static bool s_hasEventFrame;
    private static bool s_isHandBackDue;

    /// <summary>The same on every desktop system; tests set another.</summary>
    public static Platform Platform { get; set; } = Platform.WindowsPlayer;

    public static bool IsEditor => Platform == Platform.Editor;

    public static string Version { get; set; } = "1.0.0";

    /// <summary>The folder of everything that the game writes but what it can make again.</summary>
    public static string SaveDirectory { get; set; } = "";

    /// <summary>
    /// The folder of what the game can make again when it is gone, such as its music decoded; empty where the system
    /// gives none, and then nothing of the kind is kept.
    /// </summary>
    public static string CacheDirectory { get; set; } = "";

    /// <summary>The user's language as a tag such as "en-GB" or "zh-TW".</summary>
    public static string SystemLanguage { get; set; } = "en";

    public static int SystemMemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static bool IsNetworkReachable { get; set; } = true;

    /// <summary>
    /// True from the start until the game's first screen is up: the frames behind the loading screen need not wait
    /// for their time, and the background prepares only what the game asks for.
    /// </summary>
    public static bool IsLaunching { get; private set; } = true;

    /// <summary>
    /// Hands the native heap's free pages back to the system, where the platform's C library can be asked to; called
    /// after the collection at a change of screen, when the images of the screen that went have just been freed.
    /// </summary>
    public static Action? TrimNativeHeap { get; set; }

    /// <summary>Set when the game wants to end; whoever runs the frames then calls <see cref="RaiseQuit"/>.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Why the game cannot go on, if it cannot.</summary>
    public static string? Failure { get; private set; }

    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>Tells that the game's first screen is up.</summary>
    public static void EndLaunch()
    {
        IsLaunching = false;
        Background.EndLaunch();
    }

    /// <summary>Ends the game with a message for the player and a failing exit code.</summary>
    public static void Fail(string message)
    {
        Log.Error(message);
        Failure ??= message;
        RequestQuit();
    }

    /// <summary>Runs one frame. It is the same frame whether or not anything is drawn.</summary>
    public static void RunFrame(float elapsedSeconds, Action? draw = null)
    {
        BeginFrame(elapsedSeconds);
        Scenes.RunPending();
        Lifecycle.RunStarts();
        Input.Update();
        RunPhysicsSteps();
        Lifecycle.RunUpdates();
        Tween.UpdateAll();
        Routine.ResumeAll(Wait.Kinds.Frame);
        Lifecycle.RunLateUpdates();
        Mixer.Update();
        Canvas.FitAll();
        Log.Guard(draw);
        Routine.ResumeAll(Wait.Kinds.EndOfFrame);
        Lifecycle.RunDestruction();
        HandBackMemory();
    }

    /// <summary>
    /// Once a scene has gone, the heap keeps the room that its objects and the garbage of loading the next took, and
    /// hands it back to the system only bit by bit as collections come, which a game that makes no garbage while it
    /// plays seldom has. A change of screen is where a pause is least seen, so the room goes back at once there. A game
    /// with no window has no player to leave memory to, and its tests switch scenes thousands of times. The start-up
    /// scene's going is no exception: a collection left out there is not made up later, and the launch's room would
    /// stay taken until the player next changes screen.
    /// </summary>
    private static void HandBackMemory()
    {
        bool isUnloaded = Scenes.TakeUnloaded(), isDue = s_isHandBackDue && Background.IsIdle;
        if ((isUnloaded || isDue) && Background.IsRunning)
        {
            s_isHandBackDue = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            TrimNativeHeap?.Invoke();
        }
    }

    /// <summary>
    /// Hands memory back as at a change of screen, once the background has nothing left to do: for a screen that has
    /// shown a run of popups in its first moments, whose art, parsed as they came, left the collector with as much
    /// room taken as a change of screen does, which it would otherwise keep while the screen stays.
    /// </summary>
    public static void HandBackMemorySoon() => s_isHandBackDue = true;

    /// <summary>
    /// Gathers the application events raised until the batch ends into one frame of their own, for those that come
    /// together: a window that is minimised loses its focus and pauses at once, and the game, which saves at most once
    /// in a frame, saves for them once.
    /// </summary>
    public static EventBatch GatherEvents()
    {
        s_isGatheringEvents = true;
        s_hasEventFrame = false;
        return default;
    }

    /// <summary>
    /// Each application event takes a frame of its own, or shares its batch's, as the game saves at most once in a
    /// frame.
    /// </summary>
    public static void RaisePause(bool paused)
    {
        BeginEventFrame();
        Lifecycle.Broadcast(Hooks.AppPause, paused);
    }

    public static void RaiseFocus(bool focused)
    {
        BeginEventFrame();
        Lifecycle.Broadcast(Hooks.AppFocus, focused);
        if (!focused)
        {
            Input.ReleaseAll();
        }
    }

    public static void RaiseQuit()
    {
        BeginEventFrame();
        Lifecycle.Broadcast(Hooks.AppQuit);
        Preferences.Flush();
    }

    private static void BeginEventFrame()
    {
        if (!s_hasEventFrame)
        {
            BeginFrame(0);
            s_hasEventFrame = s_isGatheringEvents;
        }
    }

    private static void BeginFrame(float elapsedSeconds)
    {
        Time.BeginFrame(elapsedSeconds, isFirst: !s_hasRunFrame);
        s_hasRunFrame = true;
    }

    private static void RunPhysicsSteps()
    {
        float frameDelta = Time.Delta;
        Time.Delta = Time.kPhysicsStep;
        while (Time.TakePhysicsStep())
        {
            Lifecycle.RunPhysicsSteps();
            Routine.ResumeAll(Wait.Kinds.PhysicsStep);
        }

        Time.Delta = frameDelta;
    }

    /// <summary>The application events of one batch, which share a frame until it is disposed.</summary>
    public readonly ref struct EventBatch
    {
        public void Dispose() => s_isGatheringEvents = s_hasEventFrame = false;
    }
}
