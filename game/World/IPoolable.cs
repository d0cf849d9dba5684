namespace Game.World;

/// <summary>A pooled scene view: switched on when handed out, off when given back.</summary>
public interface IPoolable
{
    void Enable();

    void Disable();

    /// <summary>Back in its pool; set by the pool, which refuses a view given back twice.</summary>
    bool IsInPool { get; set; }
}
