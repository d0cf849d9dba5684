/*
 * The nested services lead the context through plain inits, nested inits, a cycle and failures, by
 * what their OnInit or constructor does. RecordingService logs the name before it calls OnInit, so
 * an init that throws or starts another one is already on record.
 */
using Plix.Core.Services;

namespace Ecs.Tests.Core.Services;

/// <summary>Fixture services; public with a public constructor, as the context creates services by type.</summary>
public static class FixtureServices
{
    public sealed class Money : RecordingService;

    public sealed class Grid : RecordingService;

    public sealed class TakesGridLazily : RecordingService
    {
        /// <summary>
        /// Takes the handle without reading Get, so Grid is registered but not yet initialised.
        /// </summary>
        protected override void OnInit(IPlixServicesContext services) => services.GetLazy<Grid>();
    }

    public sealed class ReadsMoneyInInit : RecordingService
    {
        /// <summary>
        /// Reading Get runs Money's init before this one returns.
        /// </summary>
        protected override void OnInit(IPlixServicesContext services) => _ = services.GetLazy<Money>().Get;
    }

    public sealed class CycleA : RecordingService
    {
        protected override void OnInit(IPlixServicesContext services) => _ = services.GetLazy<CycleB>().Get;
    }

    public sealed class CycleB : RecordingService
    {
        protected override void OnInit(IPlixServicesContext services) => _ = services.GetLazy<CycleA>().Get;
    }

    public sealed class Failing : RecordingService
    {
        protected override void OnInit(IPlixServicesContext services) => throw new InvalidOperationException("broken");
    }

    public sealed class FailingCtor : RecordingService
    {
        public FailingCtor() => throw new InvalidOperationException("cannot construct");
    }
}
