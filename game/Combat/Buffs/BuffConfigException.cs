namespace Game.Combat.Buffs;

/// <summary>A buff's configuration does not fit what its type needs.</summary>
public sealed class BuffConfigException(string message) : Exception(message);
