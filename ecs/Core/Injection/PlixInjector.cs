/*
 * Fills the fields of a target by reflection. Each field goes first to the cache of objects
 * already retrieved, then to the source whose registered type fits, whose named method is invoked
 * for the value. The cache, the source table and the one-element argument array belong to the
 * injector and are shared by its calls without locking. Register a source before injecting the
 * targets that need it, since a field without a source keeps its value and raises no error.
 */
using System.Reflection;

namespace Plix.Core.Injection;

/// <summary>
/// Fills the fields of systems by their declared type. Each declared field type is retrieved from
/// its source once and the object is shared by every field of that type in the whole context.
/// </summary>
public sealed class PlixInjector
{
    public enum EMethodType
    {
        Simple = 0,
        GenericAcceptFieldType = 1,
        /// <summary>
        /// The method is closed over the field's first type argument: a field of type
        /// IPlixSignalRead&lt;Foo&gt; calls it for Foo. The field's own type must be generic, or
        /// taking that argument throws.
        /// </summary>
        GenericAcceptGenericArgument = 2,
        /// <summary>
        /// The result is cached by field type, so later fields of the same type do not reach the
        /// method.
        /// </summary>
        SimpleAcceptFieldInfo = 3,
    }

    // Framework exceptions raised inside a source must reach the caller as they are.
    private const BindingFlags InvokeFlags = BindingFlags.DoNotWrapExceptions;

    private readonly Dictionary<Type, Source> _injectableFieldTypeToSource = [];
    /// <summary>
    /// A null result is stored too, so a source that returned null for a type is not asked for it
    /// again.
    /// </summary>
    private readonly Dictionary<Type, object?> _fieldTypeToObject = [];
    private readonly object?[] _tempParams1 = new object?[1];

    /// <summary>
    /// The first registration for a type stays; TryAdd ignores a later one without an error.
    /// </summary>
    public void AddSource(object obj, Type fieldBaseType, string methodBaseName, EMethodType methodType) =>
        _injectableFieldTypeToSource.TryAdd(fieldBaseType, new Source(obj, methodBaseName, methodType));

    public void InjectInto(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // An inherited non-private field can come up more than once here; a repeat visit sets the
        // same cached object or skips the field again.
        foreach (var field in PlixReflection.EnumerateChainFields(target.GetType()))
        {
            TryInjectIntoField(target, field);
        }
    }

    private void TryInjectIntoField(object target, FieldInfo field)
    {
        var fieldType = field.FieldType;
        if (_fieldTypeToObject.TryGetValue(fieldType, out var cached))
        {
            field.SetValue(target, cached);
            return;
        }

        var source = TryFindSource(fieldType);
        if (source is null)
        {
            // The miss is not recorded, so a source added later can still serve this type for
            // later targets.
            return;
        }

        var retrieved = RetrieveFromSource(source, field);
        field.SetValue(target, retrieved);
        _fieldTypeToObject.Add(fieldType, retrieved);
    }

    private Source? TryFindSource(Type fieldType)
    {
        if (_injectableFieldTypeToSource.TryGetValue(fieldType, out var source))
        {
            return source;
        }

        if (fieldType.IsConstructedGenericType
            && _injectableFieldTypeToSource.TryGetValue(fieldType.GetGenericTypeDefinition(), out source))
        {
            return source;
        }

        // The nearest base wins, compared as an exact type: a base Base<Foo> does not match a
        // source registered for Base<>. Interface types have no base, so they depend on the two
        // lookups above.
        for (var baseType = fieldType.BaseType; baseType is not null; baseType = baseType.BaseType)
        {
            if (_injectableFieldTypeToSource.TryGetValue(baseType, out source))
            {
                return source;
            }
        }

        return null;
    }

    private object? RetrieveFromSource(Source source, FieldInfo field)
    {
        var method = FindMethod(source);
        switch (source.MethodType)
        {
            case EMethodType.GenericAcceptGenericArgument:
                method = method.MakeGenericMethod(field.FieldType.GenericTypeArguments[0]);
                break;
            case EMethodType.GenericAcceptFieldType:
                method = method.MakeGenericMethod(field.FieldType);
                break;
        }

        if (source.MethodType == EMethodType.SimpleAcceptFieldInfo)
        {
            _tempParams1[0] = field;
            return method.Invoke(source.Obj, InvokeFlags, null, _tempParams1, null);
        }

        return method.Invoke(source.Obj, InvokeFlags, null, null, null);
    }

    /// <summary>
    /// Matches by name and parameter count alone and takes the first hit, so a source should not
    /// have two public methods that agree in both.
    /// </summary>
    private static MethodInfo FindMethod(Source source)
    {
        var parameterCount = source.MethodType == EMethodType.SimpleAcceptFieldInfo ? 1 : 0;
        foreach (var method in source.Obj.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.Name == source.MethodBaseName && method.GetParameters().Length == parameterCount)
            {
                return method;
            }
        }

        throw PlixErrors.General(
            "source " + source.Obj.GetType().Name + " does not have base method with name " + source.MethodBaseName);
    }

    /// <summary>An object whose named public operation yields the objects for one field base type.</summary>
    public sealed class Source(object obj, string methodBaseName, EMethodType methodType)
    {
        public readonly object Obj = obj;
        public readonly string MethodBaseName = methodBaseName;
        public readonly EMethodType MethodType = methodType;
    }
}
