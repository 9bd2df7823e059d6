namespace Engine;

public enum LogLevel
{
    /// <summary>Detail for whoever debugs (stack traces of handled failures); below the default minimum.</summary>
    Debug = -1,
    Message = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}
