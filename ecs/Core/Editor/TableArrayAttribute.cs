namespace PlixEditor.Attributes;

/// <summary>Lays an array out as a table, optionally with relative column widths.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class TableArrayAttribute : Attribute
{
    public readonly float[] RowRatio;

    public TableArrayAttribute()
    {
        RowRatio = [];
    }

    public TableArrayAttribute(params float[] rowRatio)
    {
        RowRatio = rowRatio;
    }
}
