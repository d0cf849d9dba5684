namespace Qor.Services.Localization;

/// <summary>A layout that positions its children again, e.g. after a text changed size.</summary>
public interface IQorAligner
{
    void Align();
}
