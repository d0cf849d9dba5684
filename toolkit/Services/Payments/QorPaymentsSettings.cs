/*
 * Holds the payment configuration shared by the manager and the dummy store. The production flag,
 * catalogue and key sources are fixed at construction, while the dummy values can be changed later
 * and are read when needed.
 */
namespace Qor.Services.Payments;

public sealed class QorPaymentsSettings
{
    public readonly bool IsProduction;
    public readonly QorPaymentsProducts Products;
    public readonly Func<byte[]> GoogleTangleData;
    public readonly Func<byte[]> AppleTangleData;
    public readonly string GooglePublicKey;
    /// <summary>
    /// Seconds of scaled game time, read as the provider is constructed, so a later change does not
    /// affect that provider.
    /// </summary>
    public float DummyInitDuration;
    public bool IsDummyInitAlwaysFail;
    /// <summary>
    /// Read at the start of each payment's wait, so a change applies to payments begun afterwards.
    /// </summary>
    public float DummyPaymentDuration;
    public bool IsDummyPaymentAlwaysFail;
    public bool IsDummySubscriptionExpireOnLaunch;
    public float DummySubscriptionRemainHours;

    public QorPaymentsSettings(bool isProduction, QorPaymentsProducts products, Func<byte[]> googleTangleData,
        Func<byte[]> appleTangleData, string googlePublicKey, float dummyInitDuration, bool isDummyInitAlwaysFail,
        float dummyPaymentDuration, bool isDummyPaymentAlwaysFail, bool isDummySubscriptionExpireOnLaunch,
        float dummySubscriptionRemainHours)
    {
        IsProduction = isProduction;
        Products = products;
        // The delegates are only stored here, not called.
        GoogleTangleData = googleTangleData;
        AppleTangleData = appleTangleData;
        GooglePublicKey = googlePublicKey;
        DummyInitDuration = dummyInitDuration;
        IsDummyInitAlwaysFail = isDummyInitAlwaysFail;
        DummyPaymentDuration = dummyPaymentDuration;
        IsDummyPaymentAlwaysFail = isDummyPaymentAlwaysFail;
        IsDummySubscriptionExpireOnLaunch = isDummySubscriptionExpireOnLaunch;
        DummySubscriptionRemainHours = dummySubscriptionRemainHours;
    }
}
