namespace Morva;

/// <summary>Shows a restore button only where the store restores purchases on request.</summary>
public sealed class CheckIapRestoreAvailable : Component
{
    public Node m_targetGameObject;

    protected override void OnStart() =>
        m_targetGameObject.SetActive(Runtime.Platform is Platform.IPhone or Platform.Editor);
}
