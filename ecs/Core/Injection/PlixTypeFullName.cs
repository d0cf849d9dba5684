namespace Plix.Core.Injection;

/// <summary>The full name under which messages report a type: namespace, a point and the short name.</summary>
internal static class PlixTypeFullName
{
    public static string Of(Type type) => type.Namespace is null ? type.Name : type.Namespace + "." + type.Name;
}
