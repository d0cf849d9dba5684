using Plix.Entities;

namespace Game.Configs.Providers;

/// <summary>Turns one entry of an entity configuration into a component: built on a new entity, reset on reuse.</summary>
public interface ICompProvider
{
    void Apply(PlixEcs ecs, PlixEnt ent, IGetter? getter);

    void Reset(PlixEcs ecs, PlixEnt ent);
}
