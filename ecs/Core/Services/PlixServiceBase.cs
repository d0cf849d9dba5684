/*
 * Guards a service's one-time initialisation with a state that moves from None through Initing to
 * Inited, which PlixServicesContext reads before it calls Init.
 */
using Plix.Core.Injection;

namespace Plix.Core.Services;

/// <summary>Base of services: one instance per type in a context, initialised exactly once.</summary>
public abstract class PlixServiceBase
{
    public enum EState
    {
        None = 0,
        Initing = 1,
        Inited = 2,
    }

    protected PlixServiceBase()
    {
    }

    internal EState State { get; private set; }

    internal void Init(IPlixServicesInitData initData, IPlixServicesContext container)
    {
        if (State == EState.Inited)
        {
            throw PlixErrors.General("service " + PlixTypeFullName.Of(GetType()) + " is already inited");
        }

        if (State == EState.Initing)
        {
            throw PlixErrors.General(
                "services " + PlixTypeFullName.Of(GetType()) + " is already initing, "
                + "perhaps, there is some cycling dependencies in init");
        }

        // Set before InitImpl, so a service requested again during its own initialisation throws
        // instead of recursing. If InitImpl throws, the state stays Initing and later calls throw
        // too.
        State = EState.Initing;
        InitImpl(initData, container);
        State = EState.Inited;
    }

    protected abstract void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services);
}
