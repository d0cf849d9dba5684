namespace Qor.Services.Configs;

/// <summary>Which configuration sources one load may use.</summary>
public sealed class QorConfigsSettings
{
    public QorConfigsSettings(bool isFetchInEditorAllowed, bool isFetchInBuildAllowed, bool isForceFetch)
    {
        IsFetchInEditorAllowed = isFetchInEditorAllowed;
        IsFetchInBuildAllowed = isFetchInBuildAllowed;
        IsForceFetch = isForceFetch;
    }

    public bool IsFetchInEditorAllowed { get; }

    public bool IsFetchInBuildAllowed { get; }

    /// <summary>Fetch the remote document now instead of applying the one an earlier run fetched.</summary>
    public bool IsForceFetch { get; }
}
