using Qor.Services.Saves;

namespace Toolkit.Tests.Saves;

/// <summary>Keeps models of "1.0.0" only, like the game's manager, and records what it was asked to migrate.</summary>
internal sealed class TestSavesManager(PlixSaver saver) : QorSavesManager<TestModel>(saver)
{
    public List<string?> MigrateCalls { get; } = [];

    public Func<TestModel, string?, TestModel?> Rule { get; set; } = (model, prevVer) => prevVer == "1.0.0" ? model : null;

    public override string CurrModelVer => "1.0.0";

    public override TestModel? Migrate(TestModel model, string? prevModelVer)
    {
        MigrateCalls.Add(prevModelVer);
        return Rule(model, prevModelVer);
    }
}
