namespace Engine;

public enum LogLevel
{
    Message = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}
