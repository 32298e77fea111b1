namespace Morva.Tools;

public enum TrialEnd
{
    Won,
    Lost,

    /// <summary>The game stopped taking shots without ending.</summary>
    Stuck,

    /// <summary>The game logged an error or an exception.</summary>
    Error,
}
