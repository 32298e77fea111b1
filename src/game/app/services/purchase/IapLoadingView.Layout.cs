/*
 * Builds the store's waiting cover with its fade group at alpha 0, from which ShowCo fades it in.
 */
namespace Morva;

public sealed partial class IapLoadingView
{
    public static IapLoadingView Create()
    {
        var cover = WaitingCover.Create(nameof(IapLoadingView), "Waiting_Store");
        return cover.Add(new IapLoadingView { m_canvasGroup = cover.Add(new FadeGroup { Alpha = 0f }) });
    }
}
