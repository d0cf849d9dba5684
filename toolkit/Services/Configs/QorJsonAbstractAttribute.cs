namespace Qor.Services.Configs;

/// <summary>Marks an abstract configuration class whose concrete class is named by a member of the JSON object.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class QorJsonAbstractAttribute : Attribute
{
    public QorJsonAbstractAttribute(string typeFieldName)
    {
        TypeFieldName = typeFieldName;
    }

    public string TypeFieldName { get; }
}
