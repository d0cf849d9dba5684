namespace Game.World;

/// <summary>A pooled scene view: switched on when handed out, off when given back.</summary>
public interface IPoolable
{
    void Enable();

    void Disable();
}
