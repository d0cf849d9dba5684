/*
 * Looks products up by id through a dictionary built from the array on the first lookup.
 */
using Qor.Services.Logging;

namespace Qor.Services.Payments;

/// <summary>The product catalogue; ids are unique.</summary>
public sealed class QorPaymentsProducts
{
    public QorPaymentProduct[] All = [];

    private Dictionary<string, QorPaymentProduct>? _idToProduct;

    public bool TryGet(string productId, out QorPaymentProduct? product)
    {
        // All must be filled before the first call, as later changes to it are not picked up. A
        // repeated id makes Add throw, and the map is stored only once complete.
        if (_idToProduct == null)
        {
            var map = new Dictionary<string, QorPaymentProduct>(All.Length, StringComparer.Ordinal);
            foreach (var p in All)
                map.Add(p.Id, p);
            _idToProduct = map;
        }

        if (_idToProduct.TryGetValue(productId, out product))
            return true;
        QorInternalLogger.Err(EQorLogTag.Payments, "no product " + productId);
        return false;
    }
}
