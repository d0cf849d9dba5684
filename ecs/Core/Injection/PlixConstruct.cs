using System.Reflection;

namespace Plix.Core.Injection;

/// <summary>
/// Creates objects of the game's types through their public parameterless constructor. A failing
/// constructor's own exception reaches the caller, not a reflection wrapper around it.
/// </summary>
internal static class PlixConstruct
{
    public static T New<T>()
        where T : class, new() => (T)New(typeof(T));

    public static object New(Type type)
    {
        var constructor = type.GetConstructor(Type.EmptyTypes)
            ?? throw new MissingMethodException(type.FullName, ".ctor");
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
