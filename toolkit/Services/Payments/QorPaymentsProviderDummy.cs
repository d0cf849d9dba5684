/*
 * Simulates a store so that the purchase flow can run without a real one. Construction starts an
 * asynchronous init that waits, loads the saved lists, resumes interrupted payments and announces
 * unconfirmed grants again. A payment moves its id from the going list to the pended list, and to
 * the purchased list unless it is consumable. Each of these moves is saved at once, so a restart
 * can pick up where the last run stopped.
 */
using System.Text.Json;
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Qor.Services.Payments;

/// <summary>A simulated store with configurable waits and failure switches; its state lives in one preference.</summary>
public sealed class QorPaymentsProviderDummy : QorPaymentsProvider
{
    private const string DummyCurrencyIso = "USD";

    private readonly QorPaymentsSettings _settings;
    /// <summary>
    /// Payments whose wait has not ended; ids found here after loading are started again.
    /// </summary>
    private readonly List<string> _goingProductsIds = [];
    /// <summary>
    /// Paid but not confirmed as granted. A consumable bought twice is listed twice, and each
    /// confirmation removes one entry.
    /// </summary>
    private readonly List<string> _pendedProductsIds = [];
    private readonly List<string> _purchasedProductsIds = [];
    /// <summary>
    /// Stays false for good if init fails, and then payments are refused and queries return false.
    /// </summary>
    private bool _isInited;

    public QorPaymentsProviderDummy(QorPaymentsSettings settings)
    {
        _settings = settings;
        QorPlatform.Forget(AsyncInit());
    }

    public override bool TryStartPayment(string productId)
    {
        if (!_isInited)
        {
            Log("provider is not inited");
            return false;
        }

        if (!_settings.Products.TryGet(productId, out var product))
        {
            Log(productId + " not found");
            return false;
        }

        // Only non-consumables are refused when already owned; a subscription that is still active
        // can be paid for again.
        if (product!.Type == EQorPaymentType.NonConsumable && _purchasedProductsIds.Contains(productId))
        {
            Log("non-consumable " + productId + " is already purchased");
            return false;
        }

        if (_goingProductsIds.Contains(productId))
        {
            Log(productId + " payment is still going");
            return false;
        }

        TriggerEvStarted(new QorPaymentStartedDesc(EQorPaymentProvider.Dummy, productId));
        // AsyncPayment puts the id in the going list before its first wait, so a second start for
        // the same product is refused once this call returns.
        QorPlatform.Forget(AsyncPayment(product));
        return true;
    }

    public override void SetProductGranted(string productId)
    {
        _pendedProductsIds.Remove(productId);
        SaveData();
    }

    public override bool TryGetPaymentCompletedFlag(string productId, out bool isCompleted)
    {
        // The return value says whether the answer is known, the out flag what it is.
        isCompleted = _isInited && _purchasedProductsIds.Contains(productId);
        return _isInited;
    }

    public override bool TryGetSubscriptionInfo(string productId, out bool isActive, out TimeSpan remainTime)
    {
        isActive = false;
        remainTime = TimeSpan.Zero;
        if (!_isInited)
            return false;

        isActive = _purchasedProductsIds.Contains(productId);
        // The remaining time is the configured constant on every call and does not count down; 1.5
        // hours gives 01:30:00.
        if (isActive)
            remainTime = TimeSpan.FromHours(_settings.DummySubscriptionRemainHours);
        return true;
    }

    public override bool TryGetPrice(string productId, out string? currencyIso, out double price)
    {
        currencyIso = null;
        price = 0;
        if (!_isInited || !_settings.Products.TryGet(productId, out var product))
            return false;

        currencyIso = DummyCurrencyIso;
        price = product!.FallbackPrice;
        return true;
    }

    private async Task AsyncInit()
    {
        Log("start init");
        await QorPlatform.Delay(_settings.DummyInitDuration);
        if (_settings.IsDummyInitAlwaysFail)
        {
            Log("init failed");
            return;
        }

        // Loading comes before the flag is set, so no purchase is accepted against lists that are
        // still empty.
        LoadData();
        Log("inited");
        _isInited = true;

        // Iterates over a copy because AsyncPayment removes and re-adds the id before its first
        // wait, which would break a loop over the list itself. A resumed payment waits the full
        // duration again.
        foreach (var productId in _goingProductsIds.ToArray())
        {
            if (_settings.Products.TryGet(productId, out var product))
                QorPlatform.Forget(AsyncPayment(product!));
        }

        // Also a copy, since a listener may confirm the grant at once and shrink the list. Ids no
        // longer in the catalogue are not announced but stay stored.
        foreach (var productId in _pendedProductsIds.ToArray())
        {
            if (_settings.Products.TryGet(productId, out var product))
                TriggerEvGrantProductId(product!.Id);
        }

        if (_settings.IsDummySubscriptionExpireOnLaunch)
        {
            foreach (var product in _settings.Products.All)
            {
                if (product.Type == EQorPaymentType.Subscription)
                    _purchasedProductsIds.Remove(product.Id);
            }
        }
    }

    private async Task AsyncPayment(QorPaymentProduct product)
    {
        var productId = product.Id;
        Log(productId + ", start");
        // Removing before adding keeps a resumed id, already loaded from storage, from being
        // listed twice.
        _goingProductsIds.Remove(productId);
        _goingProductsIds.Add(productId);
        SaveData();

        await QorPlatform.Delay(_settings.DummyPaymentDuration);
        _goingProductsIds.Remove(productId);
        SaveData();

        if (_settings.IsDummyPaymentAlwaysFail)
        {
            Log(productId + ", failed");
            ReportPayment(product, EQorPaymentResultType.Failed);
            return;
        }

        _pendedProductsIds.Add(productId);
        // a bought non-consumable or subscription stays bought, so it cannot be bought again
        if (product.Type != EQorPaymentType.Consumable && !_purchasedProductsIds.Contains(productId))
            _purchasedProductsIds.Add(productId);
        // Saved before the grant is announced, so if the app stops before confirmation the next
        // init announces it again.
        SaveData();
        TriggerEvGrantProductId(productId);
        Log(productId + ", succeed");
        // Reported after the grant event, so the manager has already queued the id when its
        // payment-ended listeners run.
        ReportPayment(product, EQorPaymentResultType.SucceedSandbox);
    }

    private void ReportPayment(QorPaymentProduct product, EQorPaymentResultType resultType)
    {
        TriggerEvResult(new QorPaymentResultDesc(EQorPaymentProvider.Dummy, resultType, product.Id, null,
            DummyCurrencyIso, product.FallbackPrice, null, null, null, null));
    }

    private void LoadData()
    {
        var json = QorDb.GetStr(QorDb.KEY_PAYMENTS_DUMMY, null);
        if (json == null)
            return;

        DummyData? data;
        try
        {
            data = JsonSerializer.Deserialize<DummyData>(json);
        }
        catch (JsonException e)
        {
            QorInternalLogger.Err(EQorLogTag.Payments, "[dummy] stored state unreadable, starting empty", e);
            // The lists stay empty, and the next save overwrites the unreadable text.
            return;
        }

        AddAll(_goingProductsIds, data?.Going);
        AddAll(_pendedProductsIds, data?.Pended);
        AddAll(_purchasedProductsIds, data?.Purchased);
    }

    /// <summary>
    /// Null and empty ids are dropped; repeated ids are kept, which the pended list relies on.
    /// </summary>
    private static void AddAll(List<string> target, List<string?>? source)
    {
        if (source == null)
            return;
        foreach (var id in source)
        {
            if (!string.IsNullOrEmpty(id))
                target.Add(id);
        }
    }

    private void SaveData()
    {
        // Writes all three lists each time, so the stored state is replaced as a whole.
        var data = new DummyData
        {
            Going = [.. _goingProductsIds],
            Pended = [.. _pendedProductsIds],
            Purchased = [.. _purchasedProductsIds],
        };
        QorDb.SetStr(QorDb.KEY_PAYMENTS_DUMMY, JsonSerializer.Serialize(data));
        QorDb.ForceSave();
    }

    private static void Log(string msg)
    {
        QorInternalLogger.Dummy(EQorLogTag.Payments, msg);
    }

    public sealed class DummyData
    {
        public List<string?>? Going { get; set; }

        public List<string?>? Pended { get; set; }

        public List<string?>? Purchased { get; set; }
    }
}
