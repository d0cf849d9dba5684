using Qor.Payments;

namespace Qor.Analytics;

/// <summary>A marketing provider: receives successful purchases only.</summary>
public abstract class QorAnlMarketProvider
{
    public abstract void SendPaymentSuccess(QorPaymentResultDesc desc);
}
