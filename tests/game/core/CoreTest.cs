namespace Morva.Tests;

/// <summary>A fresh engine on an empty save directory, with a recording host and nothing of the game started.</summary>
public abstract class CoreTest : DrivenTest
{
    private sealed class Obstacle(string path) : IDisposable
    {
        private readonly DirectoryInfo m_directory = Directory.CreateDirectory(path);

        public void Dispose() => m_directory.Delete();
    }

    protected CoreTest() => Host = RecordingHost.Connect(SaveDirectory);

    protected RecordingHost Host { get; private set; }

    protected string SaveDirectory => Game.SaveDirectory;

    protected IEnumerable<string> Messages => Game.Lines.Select(line => line.Message);

    protected List<string> Errors => [.. Game.Errors];

    protected static T Spawn<T>()
        where T : Component, new() => Spawn(new T());

    protected static T Spawn<T>(T component)
        where T : Component => Scenes.Active.Root.AddNode(component);

    protected void RunFrames(int count) => Game.Frames(count);

    /// <summary>Forgets all that is not on disk, once the preferences are.</summary>
    protected void Restart()
    {
        Preferences.Flush();
        Game.Reset();
        Host = RecordingHost.Connect(SaveDirectory);
    }

    protected string PathOf(string name) => Game.PathOf(name);

    protected string Read(string name) => File.ReadAllText(PathOf(name));

    /// <summary>Puts a file into the save directory; null stands for leaving it out.</summary>
    protected void Write(string name, string? text)
    {
        if (text != null)
        {
            FileIoUtility.CreateDirectoryFor(PathOf(name));
            File.WriteAllText(PathOf(name), text);
        }
    }

    protected List<string> FileNames() =>
        [.. new DirectoryInfo(SaveDirectory).GetFiles().Select(file => file.Name).Order()];

    /// <summary>
    /// Makes writing that file fail, by taking its temporary name. Unlike permissions, this stops root too.
    /// </summary>
    protected IDisposable BlockWritesTo(string name) => new Obstacle(PathOf("tmp_" + name));
}
