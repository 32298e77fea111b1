/*
 * Kinds of log line, whose lower-cased names Log.Format prints as prefixes, except Info's.
 */
namespace Morva.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
