namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    /// <summary>The app version stored at the previous launch (none on the first) and the current one.</summary>
    public readonly struct GameVer
    {
        public string? Prev { get; init; }
        public string Curr { get; init; }

        public bool IsChanged => !string.Equals(Prev, Curr, StringComparison.Ordinal);
    }
}
