/*
 * Starts with its outcome already at Close, so a caller waiting for anything but None goes on at
 * once; Close destroys the whole node.
 */
namespace Morva.SpinWheelNS;

public sealed class SpinWheelUI : Component
{
    public enum CompletionCode { None, Close, Shop }
    public CompletionCode m_completionCode = CompletionCode.Close;
    public static SpinWheelUI Create() => new Node("Wheel").Add<SpinWheelUI>();
    public void Setup(Camera? camera, int sortingOrder, bool autoStart, bool isGameScene) { }
    public void Close() => Node.Destroy();
}
