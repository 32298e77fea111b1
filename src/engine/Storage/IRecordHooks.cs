namespace Morva.Engine;

/// <summary>
/// A record whose stored fields differ from the form it works with, and that converts between the two.
/// </summary>
public interface IRecordHooks
{
    void OnBeforeWrite();

    void OnAfterRead();
}
