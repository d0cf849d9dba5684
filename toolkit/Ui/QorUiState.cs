using Qor.Ui.Haptics;

namespace Qor.Ui;

/// <summary>What the UI's static faces (the click gate, haptics) keep between calls, one per toolkit runtime.</summary>
internal sealed class QorUiState
{
    /// <summary>The rendered frame of the last accepted click; frames count from 1, so a click in the first one passes.</summary>
    public int LastClickFrame { get; set; }

    public Dictionary<int, EQorVibroAndroidType> TypeIdxToAndroidType { get; } = [];

    public bool? BackedIsOn { get; set; }

    public QorVibroAgent? VibroAgent { get; set; }
}
