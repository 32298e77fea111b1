namespace Morva.Engine;

/// <summary>Named assets that are built in code or read from a table, one shared instance each.</summary>
public static class Assets
{
    private static readonly Dictionary<string, object> s_loaded = [];

    /// <summary>The asset of that name, which is made on first use.</summary>
    public static T Load<T>(string name, Func<T> make) where T : class
    {
        if (!s_loaded.TryGetValue(name, out object? asset))
        {
            s_loaded[name] = asset = make();
        }

        return (T)asset;
    }
}
