/*
 * Exercises PlixServicesContext through Get, GetLazy and FinalizeInit, using fixture services that
 * write their names into a shared InitRecord. Get creates and initialises at once; GetLazy only
 * registers, and the init waits for a read of the handle, a Get or FinalizeInit. The order of
 * names in the record shows when each init began. xUnit builds the class anew for each test case,
 * so no registration carries over.
 */
using Plix.Core.Services;
using static Ecs.Tests.Core.Services.FixtureServices;

namespace Ecs.Tests.Core.Services;

public class PlixServicesContextTests
{
    private readonly InitRecord _record = new();
    private readonly PlixServicesContext _services;

    public PlixServicesContextTests()
    {
        _services = new PlixServicesContext(_record);
    }

    [Fact]
    public void Get_creates_once_and_initialises_once_with_the_init_data()
    {
        var first = _services.Get<Money>();
        var second = _services.Get<Money>();

        Assert.Same(first, second);
        Assert.Equal(["Money"], _record.Inits);
        Assert.Same(_record, first.SeenInitData);
        Assert.Same(_services, first.SeenServices);
    }

    [Fact]
    public void Lazy_handles_share_one_service_initialised_by_the_first_read()
    {
        var h1 = _services.GetLazy<Money>();
        var h2 = _services.GetLazy<Money>();

        Assert.NotSame(h1, h2);
        // Taking two handles must not initialise Money; the single entry checked at the end comes
        // from the Get below.
        Assert.Empty(_record.Inits);

        var fromGet = _services.Get<Money>();
        Assert.Same(fromGet, h1.Get);
        Assert.Same(fromGet, h2.Get);
        Assert.Equal(["Money"], _record.Inits);
    }

    [Fact]
    public void Finalize_initialises_lazily_taken_services_and_those_registered_during_the_walk()
    {
        // The handle itself is discarded: registration alone is enough for FinalizeInit to reach
        // the service.
        _services.GetLazy<TakesGridLazily>();
        _services.GetLazy<Money>();

        _services.FinalizeInit();

        // Grid is registered by TakesGridLazily's init, after Money, and is reached by the same walk.
        Assert.Equal(["TakesGridLazily", "Money", "Grid"], _record.Inits);
    }

    [Fact]
    public void Reading_a_handle_inside_init_initialises_the_other_service_there()
    {
        _services.Get<ReadsMoneyInInit>();

        Assert.Equal(["ReadsMoneyInInit", "Money"], _record.Inits);
        Assert.Equal(PlixServiceBase.EState.Inited, _services.Get<Money>().State);
    }

    [Fact]
    public void Mutual_reads_in_init_report_the_service_whose_init_began_first()
    {
        // CycleA's init reads CycleB, whose init reads CycleA while that is still initing, so the
        // error names CycleA and not CycleB.
        var ex = Assert.Throws<Exception>(() => _services.Get<CycleA>());

        Assert.Equal(
            "services Ecs.Tests.Core.Services.CycleA is already initing, perhaps, there is some cycling dependencies in init",
            ex.Message);
    }

    [Fact]
    public void A_failed_init_leaves_the_service_initing_so_later_gets_report_initing()
    {
        Assert.Equal("broken", Assert.Throws<InvalidOperationException>(() => _services.Get<Failing>()).Message);

        // The failed service stays registered in its initing state, so this Get neither retries
        // the init nor repeats "broken"; it gives the same message as a cycle.
        var ex = Assert.Throws<Exception>(() => _services.Get<Failing>());
        Assert.StartsWith("services Ecs.Tests.Core.Services.Failing is already initing", ex.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("get")]
    [InlineData("lazy")]
    public void A_failing_constructor_arrives_unwrapped_and_registers_nothing(string how)
    {
        Action create = how == "get" ? () => _services.Get<FailingCtor>() : () => _services.GetLazy<FailingCtor>();

        Assert.Equal("cannot construct", Assert.Throws<InvalidOperationException>(create).Message);
        // The constructor's own error comes again, which shows that the first attempt left no
        // half-made service behind to be found.
        Assert.Equal("cannot construct", Assert.Throws<InvalidOperationException>(create).Message);
    }

    [Fact]
    public void Second_init_of_a_service_is_refused()
    {
        var money = _services.Get<Money>();

        // Get has already run Init, so this direct call meets the Inited state and is refused.
        var ex = Assert.Throws<Exception>(() => money.Init(_record, _services));
        Assert.Equal("service Ecs.Tests.Core.Services.Money is already inited", ex.Message);
    }
}
