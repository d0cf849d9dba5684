/*
 * Carries the outcome of one payment from a store provider to the listeners of the payment-ended
 * event, with a readable multi-line dump for logs.
 */
using System.Globalization;

namespace Qor.Services.Payments;

/// <summary>How a payment ended, as the store reported it.</summary>
public sealed record QorPaymentResultDesc(
    EQorPaymentProvider Provider,
    EQorPaymentResultType Type,
    string? ProductId,
    string? StoreSpecificProductId,
    string? LocalizedCurrencyIso,
    double? LocalizedPrice,
    string? StoreReceipt,
    string? TransactionId,
    string? GooglePurchaseToken,
    string? Info)
{
    public override string ToString()
    {
        // Null fields leave only their label, and the price follows the current culture, so 4.99
        // prints as 4,99 under a German one.
        return string.Join('\n',
            "status: " + Type,
            "prod id: " + ProductId,
            "loc. price: " + LocalizedPrice?.ToString(CultureInfo.CurrentCulture),
            "currency: " + LocalizedCurrencyIso,
            "store receipt: " + StoreReceipt,
            "transaction id: " + TransactionId,
            "google purchase token: " + GooglePurchaseToken,
            "store product id: " + StoreSpecificProductId,
            "error: " + Info);
    }
}
