namespace Qor.Services.Logging;

/// <summary>One log entry, copied by value to every link. <see cref="Exc"/> is set on error entries only.</summary>
public readonly record struct QorLogEntry(DateTime Time, EQorLogLvl Lvl, string Tag, string Msg, Exception? Exc);
