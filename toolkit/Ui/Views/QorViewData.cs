using Plix.Pools;

namespace Qor.Ui.Views;

/// <summary>Data that travels unchanged from a show command to its shown event.</summary>
public struct QorViewData
{
    public int Int;
    public string? Str;
    public PlixDataPtr Ptr;
    public object? Ref;
}
