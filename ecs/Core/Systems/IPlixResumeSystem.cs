namespace Plix.Core.Systems;

/// <summary>Runs on every activation of its group, after the init step.</summary>
public interface IPlixResumeSystem : IPlixSystem
{
    void Resume(IPlixSystemsInitData initData);
}
