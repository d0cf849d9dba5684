using System.Reflection;
using Plix.Core.Services;
using Plix.Pools;

namespace Plix.Core.Injection;

/// <summary>
/// Type queries shared by the injector and the run order. Every walk goes from a class up its
/// bases and stops at the first class without a namespace or in a namespace beginning with
/// "System", so the standard library's classes are never visited.
/// </summary>
public static class PlixReflection
{
    public enum EKind
    {
        Service = 0,
        SignalRead = 1,
        SignalWrite = 2,
        NfSignalRead = 3,
        NfSignalWrite = 4,
        DataGet = 5,
        DataFull = 6,
    }

    private const BindingFlags DeclaredInstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Set once by the host at start: the program's own modules, read by every later search.
    private static (string EnginePrefix, Assembly[] Modules)? _program;

    private static readonly (Type Definition, EKind Kind)[] _viewKinds =
    [
        (typeof(IPlixSignalRead<>), EKind.SignalRead),
        (typeof(IPlixSignalWrite<>), EKind.SignalWrite),
        (typeof(IPlixNfSignalRead<>), EKind.NfSignalRead),
        (typeof(IPlixNfSignalWrite<>), EKind.NfSignalWrite),
        (typeof(IPlixDataGet<>), EKind.DataGet),
        (typeof(IPlixDataFull<>), EKind.DataFull),
    ];

    /// <summary>The services and signal and data views that a system class declares, in walk order.</summary>
    public static IEnumerable<PlixSystemField> EnumerateSystemFields(Type system)
    {
        foreach (var field in EnumerateChainFields(system))
        {
            var fieldType = field.FieldType;
            if (typeof(PlixServiceBase).IsAssignableFrom(fieldType))
            {
                yield return new PlixSystemField(EKind.Service, fieldType);
                continue;
            }

            if (!fieldType.IsConstructedGenericType)
            {
                continue;
            }

            var definition = fieldType.GetGenericTypeDefinition();
            foreach (var (viewDefinition, kind) in _viewKinds)
            {
                if (definition == viewDefinition)
                {
                    yield return new PlixSystemField(kind, fieldType.GenericTypeArguments[0]);
                    break;
                }
            }
        }
    }

    /// <summary>
    /// The class annotations of every class of the walk: for each class, its own, then those it
    /// inherits (inheritable kinds only; a single-use kind only from the nearest class carrying it).
    /// </summary>
    public static IEnumerable<object> EnumerateAttributes(Type type)
    {
        foreach (var visited in EnumerateChain(type))
        {
            var takenSingleKinds = new HashSet<Type>();
            for (var owner = visited; owner is not null; owner = owner.BaseType)
            {
                foreach (var attribute in owner.GetCustomAttributes(inherit: false))
                {
                    var kind = attribute.GetType();
                    var usage = kind.GetCustomAttribute<AttributeUsageAttribute>(inherit: true);
                    var isInherited = usage?.Inherited ?? true;
                    var allowsMultiple = usage?.AllowMultiple ?? false;
                    if (owner != visited && !isInherited)
                    {
                        continue;
                    }

                    if (!allowsMultiple && !takenSingleKinds.Add(kind))
                    {
                        continue;
                    }

                    yield return attribute;
                }
            }
        }
    }

    /// <summary>
    /// Names the modules that make up the program, in load order, and the prefix of the engine's own module
    /// names. The host calls it once at start; nothing else is ever searched, so a test's or a tool's module
    /// never counts as one of the game's.
    /// </summary>
    public static void RegisterProgramModules(string engineModulePrefix, params Assembly[] modules)
    {
        ArgumentException.ThrowIfNullOrEmpty(engineModulePrefix);
        _program = (engineModulePrefix, [.. modules]);
    }

    /// <summary>Every type of the registered program modules, skipping the engine's, the standard library's and the framework's.</summary>
    public static IEnumerable<Type> EnumerateGameTypes()
    {
        var (prefix, modules) = _program ?? throw new InvalidOperationException("the host has registered no program modules");
        return EnumerateGameTypes(modules, prefix);
    }

    /// <summary>Every type of <paramref name="modules"/>, in order, skipping the engine's, the standard library's and the framework's.</summary>
    public static IEnumerable<Type> EnumerateGameTypes(IEnumerable<Assembly> modules, string engineModulePrefix)
    {
        ArgumentException.ThrowIfNullOrEmpty(engineModulePrefix);
        return EnumerateGameTypesOf(modules, engineModulePrefix);
    }

    /// <summary>An instance of the first game type of the registered program modules whose base class is exactly T, or null.</summary>
    public static T? InstantiateGameTypeWithBaseType<T>()
        where T : class => InstantiateFirstWithBaseType<T>(EnumerateGameTypes());

    /// <summary>An instance of the first game type of <paramref name="modules"/> whose base class is exactly T, or null.</summary>
    public static T? InstantiateGameTypeWithBaseType<T>(IEnumerable<Assembly> modules, string engineModulePrefix)
        where T : class => InstantiateFirstWithBaseType<T>(EnumerateGameTypes(modules, engineModulePrefix));

    /// <summary>The classes of the walk: the type and its bases, up to the first outside our namespaces.</summary>
    internal static IEnumerable<Type> EnumerateChain(Type type)
    {
        for (Type? visited = type; visited is not null; visited = visited.BaseType)
        {
            var ns = visited.Namespace;
            if (ns is null || ns.StartsWith("System", StringComparison.Ordinal))
            {
                yield break;
            }

            yield return visited;
        }
    }

    /// <summary>
    /// For each class of the walk: its own instance fields in declaration order, then the fields
    /// its bases do not keep private, nearest base first.
    /// </summary>
    internal static IEnumerable<FieldInfo> EnumerateChainFields(Type type)
    {
        foreach (var visited in EnumerateChain(type))
        {
            foreach (var field in DeclaredFields(visited))
            {
                yield return field;
            }

            for (var owner = visited.BaseType; owner is not null; owner = owner.BaseType)
            {
                foreach (var field in DeclaredFields(owner))
                {
                    if (!field.IsPrivate)
                    {
                        yield return field;
                    }
                }
            }
        }
    }

    private static IEnumerable<Type> EnumerateGameTypesOf(IEnumerable<Assembly> modules, string engineModulePrefix)
    {
        foreach (var assembly in modules)
        {
            var name = assembly.FullName ?? string.Empty;
            if (name.StartsWith(engineModulePrefix, StringComparison.Ordinal)
                || name.StartsWith("System", StringComparison.Ordinal)
                || name.StartsWith("Plix", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var type in assembly.GetTypes())
            {
                yield return type;
            }
        }
    }

    private static T? InstantiateFirstWithBaseType<T>(IEnumerable<Type> types)
        where T : class
    {
        foreach (var type in types)
        {
            if (type.BaseType == typeof(T))
            {
                return (T)PlixConstruct.New(type);
            }
        }

        return null;
    }

    private static IEnumerable<FieldInfo> DeclaredFields(Type type)
    {
        var fields = type.GetFields(DeclaredInstanceFields);
        // Metadata order is the declaration order; sorting by token makes it explicit.
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return fields;
    }
}
