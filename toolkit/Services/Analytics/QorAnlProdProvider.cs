/*
 * Lets QorAnlManager treat its analytics targets alike: it calls each provider in turn for events,
 * properties and flushes.
 */
using Qor.Services.Payments;

namespace Qor.Services.Analytics;

/// <summary>A production analytics provider: receives events, user properties, the tester flag and flushes.</summary>
public abstract class QorAnlProdProvider
{
    public abstract void SetTester(bool isTester);

    /// <summary>
    /// The dto is the manager's reused buffer, so copy what is needed beyond this call.
    /// </summary>
    public abstract void SendEvent(QorAnlEventDto dto);

    public abstract void ForceSendEvents();

    public abstract void SetProp(string propName, int propValue);

    public abstract void SetProp(string propName, float propValue);

    public abstract void SetProp(string propName, string propValue);

    public abstract void SetProp(string propName, bool propValue);

    public abstract void SendPaymentSuccess(QorPaymentResultDesc payment);
}
