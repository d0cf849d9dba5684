namespace Qor.Services.Saves;

/// <summary>Named fixes applied, in the order added, to a freshly loaded model.</summary>
public sealed class PlixPatcher
{
    private readonly List<Patch> _patches = [];

    public void AddPatch(string name, Func<IPlixSaveModel, bool> action) => _patches.Add(new Patch(name, action));

    /// <summary>A patch that throws is not caught: it ends the load.</summary>
    public void ApplyPatches(IPlixSaveModel model, out string log)
    {
        log = "";
        foreach (var patch in _patches)
        {
            if (patch.Func(model))
            {
                log += "applied " + patch.Name + "; ";
            }
        }

        log += "done; ";
    }

    public readonly record struct Patch(string Name, Func<IPlixSaveModel, bool> Func);
}
