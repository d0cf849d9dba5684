namespace Qor.Services.Saves;

/// <summary>
/// Base of the saved model. The stored form is the layout version and then the derived model's own
/// fields, written and read in one fixed order by <see cref="WriteFields"/> and <see cref="ReadFields"/>.
/// </summary>
public abstract class QorSavesModel : IPlixSaveModel
{
    public string? ModelVer;

    /// <summary>Fills every missing nested part with a new empty one.</summary>
    public abstract void FixNulls();

    public void Write(PlixSaveWriter writer)
    {
        writer.WriteString(ModelVer);
        WriteFields(writer);
    }

    public void Read(PlixSaveReader reader)
    {
        ModelVer = reader.ReadString();
        ReadFields(reader);
    }

    protected abstract void WriteFields(PlixSaveWriter writer);

    protected abstract void ReadFields(PlixSaveReader reader);
}
