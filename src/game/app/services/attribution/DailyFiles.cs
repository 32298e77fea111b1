namespace Morva;

/// <summary>Looks after the folders of the save directory that get a new file every day.</summary>
internal static class DailyFiles
{
    public static DataSave2 Open(string fileName) =>
        DataSave2.Load(fileName, createIfNotFound: false) ?? DataSave2.Create(fileName);

    /// <summary>Deletes every file whose name is not to be kept. What cannot be deleted costs only a warning.</summary>
    public static void RemoveOld(string folderName, Func<string, bool> keep)
    {
        Attempt(() =>
        {
            // On the first run the folder is not there until the first save.
            string folder = DataSave2.GetSavedPath(folderName);
            foreach (string path in Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
            {
                if (!keep(Path.GetFileName(path)))
                {
                    Log.Info("delete old file " + path);
                    Attempt(() => File.Delete(path));
                }
            }
        });
    }

    private static void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(error.Message);
        }
    }
}
