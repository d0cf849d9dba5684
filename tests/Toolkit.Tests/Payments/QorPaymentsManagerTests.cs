/*
 * Drives QorPaymentsManager over its dummy store, from the start of a payment to the grant of the
 * product, and checks the state it keeps in QorDb. A test builds a manager with Create or
 * CreateReady, moves the host's time with RunFor and then reads the events gathered in the three
 * lists. A second manager made on the same _env plays the next launch, because the text under
 * KEY_PAYMENTS_DUMMY outlives the first. A paid product stays queued until SetProductGranted, and
 * that queue is what the next launch announces again.
 */
using Qor;
using Qor.Services.Logging;
using Qor.Services.Payments;
using Qor.Services.Prefs;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Payments;

public sealed class QorPaymentsManagerTests : IDisposable
{
    private const string Tag = "qor-Payments";
    /// <summary>
    /// Both durations go into the settings and are also what the tests wait for, so a changed value
    /// stays in step on both sides.
    /// </summary>
    private const float InitSecs = 1f;
    private const float PaySecs = 2f;

    private readonly QorTestEnv _env = new();
    /// <summary>
    /// Create empties this list and _ended, so they describe the latest manager only; _granted is
    /// kept for the whole test.
    /// </summary>
    private readonly List<QorPaymentStartedDesc> _started = [];
    private readonly List<QorPaymentResultDesc> _ended = [];
    private readonly List<string> _granted = [];

    public void Dispose() => _env.Dispose();

    [Fact]
    public void Production_has_no_store()
    {
        // Without a provider, starting a payment or asking for a flag or a price throws, while
        // asking for a product to grant simply answers false with a null id.
        var payments = Create(isProduction: true);

        Assert.Equal("no provider", Assert.Throws<QorNoProviderException>(() => payments.TryStartPayment("gems")).Message);
        Assert.Equal("no provider", Assert.Throws<QorNoProviderException>(() => payments.TryGetNonConsumablePurchasedFlag("gems", out _)).Message);
        Assert.Equal("no provider is used", Assert.Throws<QorNoProviderException>(() => payments.TryGetPrice("gems", out _, out _)).Message);
        Assert.False(payments.TryGetProductIdToGrant(out var id));
        Assert.Null(id);
    }

    [Fact]
    public void A_payment_before_the_store_is_ready_is_refused()
    {
        var payments = Create();

        // Create has moved no time, so the store is still starting. The refusal is a false result
        // and a log line, not an exception.
        Assert.False(Start(payments, "gems"));

        Assert.True(_env.HasLine(Tag, "[dummy] provider is not inited"));
    }

    [Fact]
    public void A_successful_payment_is_queued_once_granted_once_and_not_announced_again_next_launch()
    {
        var payments = CreateReady();

        Assert.True(Start(payments, "gems"));
        // The same id is refused while its first payment is open, and it raises no second started
        // event, as the single entry in _started shows below.
        Assert.False(Start(payments, "gems"));
        Assert.True(_env.HasLine(Tag, "[dummy] gems payment is still going"));
        RunFor(PaySecs);

        Assert.Equal(new QorPaymentStartedDesc(EQorPaymentProvider.Dummy, "gems"), Assert.Single(_started));
        var result = Assert.Single(_ended);
        Assert.Equal(EQorPaymentResultType.SucceedSandbox, result.Type);
        Assert.Equal("USD", result.LocalizedCurrencyIso);
        Assert.Equal(1.99, result.LocalizedPrice);
        Assert.True(payments.TryGetProductIdToGrant(out var id));
        Assert.Equal("gems", id);

        // Takes no id: it grants the product that is waiting, raises the granted event and removes
        // the product from the queue.
        _env.Invoke(payments.SetProductGranted);

        Assert.Equal(["gems"], _granted);
        Assert.False(payments.TryGetProductIdToGrant(out _));
        // The new manager reads the stored state again, so this shows that the grant was written
        // and not just kept in memory.
        var next = CreateReady();
        Assert.False(next.TryGetProductIdToGrant(out _));
        Assert.True(Start(next, "gems")); // a consumable can be bought again
    }

    [Fact]
    public void An_ungranted_payment_is_announced_again_at_the_next_launch()
    {
        var payments = CreateReady();
        Start(payments, "gems");
        RunFor(PaySecs);

        // No grant was made, so the id is still stored as pended and the new manager queues it
        // again.
        var next = CreateReady();

        Assert.True(next.TryGetProductIdToGrant(out var id));
        Assert.Equal("gems", id);
    }

    [Fact]
    public void A_bought_non_consumable_cannot_be_bought_again()
    {
        var payments = CreateReady();
        Start(payments, "no_ads");
        RunFor(PaySecs);

        // Nothing was granted in between: the finished payment alone marks a non-consumable as
        // purchased and blocks another start.
        Assert.False(Start(payments, "no_ads"));

        Assert.True(_env.HasLine(Tag, "[dummy] non-consumable no_ads is already purchased"));
        Assert.True(payments.TryGetNonConsumablePurchasedFlag("no_ads", out var isPurchased));
        Assert.True(isPurchased);
    }

    [Fact]
    public void A_failing_store_queues_nothing_and_reports_the_failure()
    {
        var payments = CreateReady(s => s.IsDummyPaymentAlwaysFail = true);
        Start(payments, "gems");
        RunFor(PaySecs);

        var result = Assert.Single(_ended);
        Assert.Equal(EQorPaymentResultType.Failed, result.Type);
        // A failed result still carries the catalogue price.
        Assert.Equal(1.99, result.LocalizedPrice);
        Assert.False(payments.TryGetProductIdToGrant(out _));
        // The id must be gone from the whole stored text, including the going list it entered at
        // the start, or the next launch would find it again.
        Assert.DoesNotContain("gems", QorDb.GetStr(QorDb.KEY_PAYMENTS_DUMMY, "")!);
    }

    [Fact]
    public void Granting_with_an_empty_queue_is_an_error_not_a_crash()
    {
        var payments = CreateReady();

        // The call logs an error and raises no granted event.
        _env.Invoke(payments.SetProductGranted);

        Assert.True(_env.HasLine(EQorLogLvl.Err, Tag, "no product waits grant"));
        Assert.Empty(_granted);
    }

    [Fact]
    public void Prices_come_from_the_store_with_a_symbol_or_from_the_catalogue()
    {
        var payments = Create();
        // A false result means that the price is not from the store. The out values are filled all
        // the same: 1.99 from the catalogue for "gems", and 0.0 for an id the catalogue lacks.
        Assert.False(payments.TryGetPrice("gems", out var symbol, out var price));
        Assert.Equal(("$", 1.99), (symbol, price));
        Assert.False(payments.TryGetPrice("unknown", out symbol, out price));
        Assert.Equal(("$", 0.0), (symbol, price));

        RunFor(InitSecs);

        Assert.True(payments.TryGetPrice("gems", out symbol, out price));
        // Once the store is ready the symbol is derived from the currency code, so the test
        // compares with that mapping and only asks that it contain the dollar sign.
        Assert.Equal((QorPaymentsManager.CurrencyIsoToSymbol("USD"), 1.99), (symbol, price));
        Assert.Contains("$", symbol);
    }

    [Theory]
    [InlineData("XYZ", "?")]
    [InlineData("eur", "€")]
    public void Currency_codes_map_to_symbols(string iso, string symbol)
    {
        // Case does not matter, as "eur" shows, and an unknown code gives "?" instead of failing.
        Assert.Equal(symbol, QorPaymentsManager.CurrencyIsoToSymbol(iso));
    }

    [Theory]
    [InlineData("""{"Going":[],"Pended":["gems"],"Purchased":[]}""", 1)]
    [InlineData("""{"Pended":["gems","unknown"]}""", 1)] // ids the catalogue lacks are skipped
    [InlineData("not json", 0)] // damaged state starts empty
    [InlineData("""{"Going":null,"Pended":[null]}""", 0)]
    public void The_stored_state_is_read_at_start(string stored, int announced)
    {
        // Written before the manager exists, because the state is read when it starts.
        QorDb.SetStr(QorDb.KEY_PAYMENTS_DUMMY, stored);

        var payments = CreateReady();

        // The expected number is 1 or 0 for whether anything waits; it is not the length of the
        // queue.
        Assert.Equal(announced, payments.TryGetProductIdToGrant(out _) ? 1 : 0);
        Assert.Empty(_started);
    }

    [Fact]
    public void Subscriptions_can_expire_at_every_launch()
    {
        QorDb.SetStr(QorDb.KEY_PAYMENTS_DUMMY, """{"Going":[],"Pended":[],"Purchased":["vip"]}""");
        var kept = CreateReady();
        Assert.True(kept.TryGetSubscriptionInfo("vip", out var isActive, out var remain));
        Assert.True(isActive);
        // The remaining time equals the 24f that Create passes as the last setting, taken as
        // hours.
        Assert.Equal(TimeSpan.FromHours(24), remain);

        // Works on the same stored purchase. Only the flag differs, and the subscription is still
        // known afterwards but no longer active.
        var expired = CreateReady(s => s.IsDummySubscriptionExpireOnLaunch = true);

        Assert.True(expired.TryGetSubscriptionInfo("vip", out isActive, out _));
        Assert.False(isActive);
    }

    [Fact]
    public void The_stored_state_is_compact_json_in_a_fixed_order()
    {
        var payments = CreateReady();
        Start(payments, "gems");

        // Written as soon as the payment starts, not when it ends. Empty lists are written too,
        // and the exact text pins their order and the lack of spaces.
        Assert.Equal("""{"Going":["gems"],"Pended":[],"Purchased":[]}""", QorDb.GetStr(QorDb.KEY_PAYMENTS_DUMMY, null));
        Assert.True(_env.Prefs.SaveCount > 0);
    }

    [Fact]
    public void The_result_text_has_nine_lines()
    {
        // Null values leave the text after their label empty instead of dropping the line, so the
        // count stays at nine.
        var desc = new QorPaymentResultDesc(EQorPaymentProvider.Dummy, EQorPaymentResultType.Failed, "gems", null, "USD", null, null, null, null, "oops");

        Assert.Equal("status: Failed\nprod id: gems\nloc. price: \ncurrency: USD\nstore receipt: \ntransaction id: \ngoogle purchase token: \nstore product id: \nerror: oops", desc.ToString());
    }

    /// <summary>
    /// One product of each type; the 1.99 of "gems" is the price that the results and price tests
    /// expect.
    /// </summary>
    private static QorPaymentsProducts Catalogue() => new()
    {
        All =
        [
            new QorPaymentProduct { Id = "gems", Type = EQorPaymentType.Consumable, FallbackPrice = 1.99 },
            new QorPaymentProduct { Id = "no_ads", Type = EQorPaymentType.NonConsumable, FallbackPrice = 4.99 },
            new QorPaymentProduct { Id = "vip", Type = EQorPaymentType.Subscription, FallbackPrice = 9.99 },
        ],
    };

    private QorPaymentsManager CreateReady(Action<QorPaymentsSettings>? tune = null)
    {
        var payments = Create(tune: tune);
        RunFor(InitSecs);
        return payments;
    }

    private QorPaymentsManager Create(bool isProduction = false, Action<QorPaymentsSettings>? tune = null)
    {
        var settings = new QorPaymentsSettings(isProduction, Catalogue(), () => [], () => [], "", InitSecs, false, PaySecs, false, false, 24f);
        // Runs before the manager is built, so a flag set by the test is in force from the
        // manager's start.
        tune?.Invoke(settings);
        _started.Clear();
        _ended.Clear();
        return _env.On(() =>
        {
            var payments = new QorPaymentsManager(settings);
            // Subscribed in the same call that builds the manager, before RunFor moves time, so
            // events raised while the store starts up are caught too.
            payments.EvPaymentStarted += _started.Add;
            payments.EvPaymentEnded += _ended.Add;
            payments.EvProductGranted += _granted.Add;
            return payments;
        });
    }

    private bool Start(QorPaymentsManager payments, string id) => _env.On(() => payments.TryStartPayment(id));

    /// <summary>
    /// The extra 0.05 seconds carries the host past the deadline, so a wait of exactly secs has run
    /// out: 1 becomes 1.05.
    /// </summary>
    private void RunFor(float secs) => _env.Host.RunFor(secs + 0.05f);
}
