namespace Qor.Services.Localization;

/// <summary>A plain text rendering component.</summary>
public interface IQorTextRenderer
{
    string Text { get; set; }
}
