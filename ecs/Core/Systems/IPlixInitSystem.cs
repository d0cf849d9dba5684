namespace Plix.Core.Systems;

/// <summary>Runs once per group, on the group's first activation.</summary>
public interface IPlixInitSystem : IPlixSystem
{
    void Init(IPlixSystemsInitData initData);
}
