namespace Plix.Entities;

internal sealed partial class PlixFilterCore
{
    /// <summary>A membership change queued while the core was iterated.</summary>
    private readonly struct DelayedOp
    {
        public readonly bool IsTryAdd;
        public readonly PlixEnt Entity;

        public DelayedOp(bool isTryAdd, PlixEnt entity)
        {
            IsTryAdd = isTryAdd;
            Entity = entity;
        }
    }
}
