using Plix.Entities;

namespace Game.Configs.Providers;

/// <summary>Overwrites fields of a component the entity already has.</summary>
public interface ICompModifier
{
    void Apply(PlixEcs ecs, PlixEnt ent);
}
