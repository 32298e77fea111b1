namespace Morva;

/// <summary>Keeps the flags of the tracking-consent screens.</summary>
public sealed class ATTSystem : Singleton<ATTSystem>
{
    private GameStorage.ATTData m_attData;

    /// <summary>No level opens the first consent screen.</summary>
    public bool ShouldShowUI1(int levelIndex) => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_attData = GameStorage.GetData().attData ??= new GameStorage.ATTData();
    }

    protected override void OnStart()
    {
        if (!m_attData.isSetup)
        {
            m_attData.isSetup = true;
            m_attData.ui1IsShow = m_attData.ui2IsShow = m_attData.attIsShow = false;
            m_attData.isNewUser = GameStatistics.s_isNewPlayer;
        }
    }
}
