namespace Qor.Services.Configs;

/// <summary>One entry of the closed list of concrete classes an abstract configuration member may hold.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class QorJsonAbstractCaseAttribute : Attribute
{
    public QorJsonAbstractCaseAttribute(string typeName, Type type)
    {
        TypeName = typeName;
        Type = type;
    }

    public string TypeName { get; }

    public Type Type { get; }
}
