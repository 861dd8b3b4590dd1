/*
 * Grades log lines; with no sink registered, Log.Write drops Info ones.
 */
namespace CrudeTower.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
