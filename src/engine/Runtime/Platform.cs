/*
 * Values for Runtime.Platform, which starts as WindowsPlayer; Runtime.IsEditor compares it with
 * Editor.
 */
namespace Morva.Engine;

public enum Platform
{
    WindowsPlayer,
    Editor,
    Android,
    IPhone,
}
