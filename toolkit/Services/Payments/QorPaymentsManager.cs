/*
 * Puts one payment API in front of a store provider and holds the products that are paid for but
 * not yet handed to the player. The provider's events drive it: a grant event queues an id, while
 * started and result events are passed on to outside listeners. The game reads the oldest id with
 * TryGetProductIdToGrant, gives the product, then calls SetProductGranted to remove it and tell
 * the provider.
 */
using System.Globalization;
using Qor.Services.Logging;

namespace Qor.Services.Payments;

/// <summary>The purchase façade: a store provider (the dummy outside production) and the queue of products to grant.</summary>
public sealed class QorPaymentsManager
{
    private const string FallbackSymbol = "$";
    private const string UnknownSymbol = "?";

    private readonly QorPaymentsSettings _settings;
    private readonly QorPaymentsProvider? _provider;
    /// <summary>
    /// Oldest first; an id may appear more than once, and each entry needs its own confirmation.
    /// </summary>
    private readonly List<string> _productsIdsToGrant = [];
    private readonly Dictionary<string, double> _productIdToPrice = [];
    /// <summary>
    /// Shared by all products: the first price the provider returns fixes it for the life of this
    /// object.
    /// </summary>
    private string? _currencySymbol;

    public QorPaymentsManager(QorPaymentsSettings settings)
    {
        _settings = settings;
        // With IsProduction set the provider stays null, so the calls that need one throw
        // QorNoProviderException and nothing enters the grant queue.
        if (settings.IsProduction)
            return;

        _provider = new QorPaymentsProviderDummy(settings);
        _provider.EvStarted += desc => EvPaymentStarted?.Invoke(desc);
        _provider.EvGrantProductId += AddProductIdToGrant;
        _provider.EvResult += desc => EvPaymentEnded?.Invoke(desc);
    }

    public event Action<QorPaymentStartedDesc>? EvPaymentStarted;

    public event Action<string>? EvProductGranted;

    public event Action<QorPaymentResultDesc>? EvPaymentEnded;

    public bool TryStartPayment(string productId)
    {
        return CheckProviderExistence().TryStartPayment(productId);
    }

    public bool TryGetNonConsumablePurchasedFlag(string productId, out bool isPurchased)
    {
        return CheckProviderExistence().TryGetPaymentCompletedFlag(productId, out isPurchased);
    }

    public bool TryGetSubscriptionInfo(string productId, out bool isActive, out TimeSpan remainTimeFromGameLaunch)
    {
        return CheckProviderExistence().TryGetSubscriptionInfo(productId, out isActive, out remainTimeFromGameLaunch);
    }

    public bool TryGetProductIdToGrant(out string? productId)
    {
        // Only peeks: the same id comes back on every call until SetProductGranted removes it.
        productId = _productsIdsToGrant.Count > 0 ? _productsIdsToGrant[0] : null;
        return productId != null;
    }

    /// <summary>Confirms the grant of the oldest waiting id, also to the store, so it is not announced again.</summary>
    public void SetProductGranted()
    {
        if (_productsIdsToGrant.Count == 0)
        {
            QorInternalLogger.Err(EQorLogTag.Payments, "no product waits grant");
            return;
        }

        // The id leaves the queue before the event fires, so a listener that asks for the next id
        // does not get this one again.
        var productId = _productsIdsToGrant[0];
        _productsIdsToGrant.RemoveAt(0);
        _provider?.SetProductGranted(productId);
        QorInternalLogger.Info(EQorLogTag.Payments, "product granted, " + productId);
        EvProductGranted?.Invoke(productId);
    }

    public bool TryGetPrice(string productId, out string? symbol, out double price)
    {
        if (_provider == null)
            throw new QorNoProviderException("no provider is used");

        // Prices are cached after the first success, so later price changes at the provider are
        // not seen.
        if (_productIdToPrice.TryGetValue(productId, out price))
        {
            symbol = _currencySymbol;
            return true;
        }

        // False does not mean the outputs are empty: they hold the fallback symbol and the
        // catalogue price, or 0 for an id the catalogue lacks. Nothing is cached, so a later call
        // asks the provider again.
        if (!_provider.TryGetPrice(productId, out var currencyIso, out var providerPrice))
        {
            symbol = FallbackSymbol;
            price = _settings.Products.TryGet(productId, out var product) ? product!.FallbackPrice : 0;
            return false;
        }

        _currencySymbol ??= CurrencyIsoToSymbol(currencyIso ?? string.Empty);
        _productIdToPrice[productId] = providerPrice;
        symbol = _currencySymbol;
        price = providerPrice;
        return true;
    }

    public static string CurrencyIsoToSymbol(string iso)
    {
        // Scans the installed cultures and returns the symbol of the first region whose currency
        // code matches, ignoring case; a code that no region uses gives "?". The scan is long,
        // which is why the caller keeps the result.
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            if (string.IsNullOrEmpty(culture.Name) || culture.IsNeutralCulture)
                continue;

            RegionInfo region;
            try
            {
                region = new RegionInfo(culture.Name);
            }
            catch (ArgumentException)
            {
                // Some culture names have no region data; they are skipped so that one of them
                // cannot end the search.
                continue;
            }

            if (string.Equals(region.ISOCurrencySymbol, iso, StringComparison.InvariantCultureIgnoreCase))
                return region.CurrencySymbol;
        }

        return UnknownSymbol;
    }

    private QorPaymentsProvider CheckProviderExistence()
    {
        return _provider ?? throw new QorNoProviderException("no provider");
    }

    private void AddProductIdToGrant(string productId)
    {
        QorInternalLogger.Info(EQorLogTag.Payments, "new product waits grant, " + productId);
        _productsIdsToGrant.Add(productId);
    }
}
