/*
 * Names two ways of looping; Restart is the default value.
 */
namespace Morva.Engine;

public enum LoopMode
{
    Restart,
    PingPong,
}
