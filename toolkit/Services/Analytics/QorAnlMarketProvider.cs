using Qor.Services.Payments;

namespace Qor.Services.Analytics;

/// <summary>A marketing provider: receives successful purchases only.</summary>
public abstract class QorAnlMarketProvider
{
    public abstract void SendPaymentSuccess(QorPaymentResultDesc desc);
}
