namespace Morva;

/// <summary>Starts the statistics service, once. Until it is ready, and if it fails, its reports are skipped.</summary>
public static class MorvaFirebase
{
    private static bool isInitializing;
    private static bool isInitedWithError;

    /// <summary>Set once the service is ready.</summary>
    public static IStatisticsApp? firebaseApp { get; private set; }

    public static void Initialize()
    {
        if (!isInitializing && !IsInitilized())
        {
            Routine.StartTask(InitializeCo());
        }
    }

    /// <summary>True when the initialisation is over, whichever way it went.</summary>
    public static bool IsInitilized() => firebaseApp != null || isInitedWithError;

    public static bool IsInitializedWithError() => isInitedWithError;

    private static IEnumerator<Wait> InitializeCo()
    {
        isInitializing = true;
        if (Runtime.Platform == Platform.Android && !HostServices.HasDeviceServices)
        {
            Finish(null);
            MorvaAnalytics.Instance.ReportException(
                new ApplicationException("Init firebase fail, device has no Google Play Service"));
            yield break;
        }

        if (Runtime.Platform == Platform.WindowsPlayer || HostServices.Statistics is not { } service)
        {
            Finish(null);
            yield break;
        }

        var check = CheckDependencies(service);
        while (!check.IsCompleted)
        {
            yield return Wait.Frame;
        }

        if (check.Exception != null)
        {
            MorvaAnalytics.Instance.ReportException(check.Exception.GetBaseException());
        }

        Finish(check is { IsCompletedSuccessfully: true, Result: true } ? service.App : null);
    }

    /// <summary>Puts an exception thrown at once into the task, where a later one would be.</summary>
    private static Task<bool> CheckDependencies(IStatisticsService service)
    {
        try
        {
            return service.CheckAvailability();
        }
        catch (Exception error)
        {
            return Task.FromException<bool>(error);
        }
    }

    private static void Finish(IStatisticsApp? app)
    {
        firebaseApp = app;
        isInitedWithError = app == null;
        isInitializing = false;
        if (app != null)
        {
            Log.Info("Init Firebase success");
        }
    }
}
