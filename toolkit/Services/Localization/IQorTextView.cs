namespace Qor.Services.Localization;

/// <summary>A text widget that sets its text and fits its box to it (the toolkit UI's text).</summary>
public interface IQorTextView
{
    void Set(string text);
}
