namespace Qor.Services.Logging;

/// <summary>Log levels; a filter set to a level lets that level and every higher one through.</summary>
public enum EQorLogLvl
{
    Verbose = 0,
    Info = 1,
    Warn = 2,
    Err = 3,
}
