/*
 * Reports whether the purchase loading view is switched on, so m_iapLoadingView must be set before
 * asking.
 */
namespace Morva;

public sealed class AppResource : Singleton<AppResource>
{
    public IapLoadingView m_iapLoadingView;

    public bool IsShowingIapLoadingView() => m_iapLoadingView.Node.ActiveSelf;
}
