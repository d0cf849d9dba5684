using Qor.Services.Startup;

namespace Toolkit.Tests.Startup;

internal sealed class TestStartup : QorStartup
{
    public sealed class Settings : IGameSettings
    {
        public string Name = "";
    }

    private IGameSettings? _current = new Settings { Name = "custom" };

    public override IGameSettings? CurrentGameSettings => _current;

    public override IGameSettings? GameSettingsPresetDefault => new Settings { Name = "default" };

    public override IGameSettings? GameSettingsPresetDebug => new Settings { Name = "debug" };

    public override IGameSettings? GameSettingsPresetRelease => new Settings { Name = "release" };

    public override void SetGameSettings(IGameSettings settings) => _current = settings;

    /// <summary>When set, the logger records of the presets.</summary>
    public QorLoggerSettingsField? LoggerRelease { get; set; }

    public QorLoggerSettingsField? LoggerDebug { get; set; }

    public override QorLoggerSettingsField LoggerSettingsPresetRelease => LoggerRelease ?? base.LoggerSettingsPresetRelease;

    public override QorLoggerSettingsField LoggerSettingsPresetDebug => LoggerDebug ?? base.LoggerSettingsPresetDebug;

    public Task RunSetupLogger() => SetupLogger();
}
