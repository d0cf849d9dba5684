namespace Plix.Entities;

/// <summary>A component type as a filter class reports it, with the means to get its pool without reflection.</summary>
internal readonly struct PlixCompTypeRef
{
    public readonly Type Type;
    public readonly Func<PlixEcs, PlixCompPoolBase> GetPool;

    private PlixCompTypeRef(Type type, Func<PlixEcs, PlixCompPoolBase> getPool)
    {
        Type = type;
        GetPool = getPool;
    }

    public static PlixCompTypeRef Of<T>()
        where T : struct, IPlixEntryComp => new(typeof(T), static ecs => ecs.GetPool<T>());
}
