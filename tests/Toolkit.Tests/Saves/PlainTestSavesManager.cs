using Qor.Services.Saves;

namespace Toolkit.Tests.Saves;

/// <summary>The test model's manager as the saves step makes it: without arguments, over the data folder.</summary>
internal sealed class PlainTestSavesManager : QorSavesManager<TestModel>
{
    public override string CurrModelVer => "1.0.0";

    public override TestModel? Migrate(TestModel model, string? prevModelVer) => prevModelVer == "1.0.0" ? model : null;
}
