/*
 * Defines what the payments manager needs from a store: starting payments, confirming grants, and
 * queries that return false when they have no answer. A concrete store reports progress through
 * three events, which the manager subscribes to.
 */
namespace Qor.Services.Payments;

/// <summary>A store behind the payments façade.</summary>
public abstract class QorPaymentsProvider
{
    public event Action<QorPaymentStartedDesc>? EvStarted;

    public event Action<string>? EvGrantProductId;

    public event Action<QorPaymentResultDesc>? EvResult;

    public abstract bool TryStartPayment(string productId);

    /// <summary>The game granted the product; the store may forget the pending grant.</summary>
    public abstract void SetProductGranted(string productId);

    public abstract bool TryGetPaymentCompletedFlag(string productId, out bool isCompleted);

    public abstract bool TryGetSubscriptionInfo(string productId, out bool isActive, out TimeSpan remainTime);

    public abstract bool TryGetPrice(string productId, out string? currencyIso, out double price);

    /// <summary>
    /// C# lets only the declaring class raise an event, so derived stores go through these
    /// protected methods; with no subscriber the call does nothing.
    /// </summary>
    protected void TriggerEvStarted(QorPaymentStartedDesc desc)
    {
        EvStarted?.Invoke(desc);
    }

    protected void TriggerEvGrantProductId(string productId)
    {
        EvGrantProductId?.Invoke(productId);
    }

    protected void TriggerEvResult(QorPaymentResultDesc desc)
    {
        EvResult?.Invoke(desc);
    }
}
