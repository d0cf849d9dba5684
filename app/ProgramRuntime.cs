using Engine.Core;
using Game;
using Plix.Core.Injection;
using Qor.Services.Platform;

namespace App;

/// <summary>Starts the process's toolkit runtime over the engine and registers the modules that make up the program.</summary>
public static class ProgramRuntime
{
    public static QorRuntime Start(EngineLoop engine)
    {
        var runtime = QorRuntime.StartForProcess(engine);
        runtime.RegisterModule(GameModule.Assembly);
        PlixReflection.RegisterProgramModules(
            typeof(EngineLoop).Assembly.GetName().Name!,
            typeof(PlixReflection).Assembly,
            typeof(QorRuntime).Assembly,
            GameModule.Assembly,
            typeof(ProgramRuntime).Assembly);
        return runtime;
    }
}
