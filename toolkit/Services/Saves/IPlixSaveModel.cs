namespace Qor.Services.Saves;

/// <summary>
/// A saveable model. It writes and reads exactly its own fields, in a fixed order; nothing in a file
/// ever names a type to create.
/// </summary>
public interface IPlixSaveModel
{
    void Write(PlixSaveWriter writer);

    void Read(PlixSaveReader reader);
}
