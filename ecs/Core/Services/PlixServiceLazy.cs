namespace Plix.Core.Services;

/// <summary>A deferred handle to a service, resolved and kept on its first read.</summary>
public sealed class PlixServiceLazy<T>
    where T : PlixServiceBase, new()
{
    private readonly PlixServicesContext _context;
    private T? _service;

    internal PlixServiceLazy(PlixServicesContext context)
    {
        _context = context;
    }

    public T Get => _service ??= _context.Get<T>();
}
