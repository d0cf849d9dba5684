namespace Qor.Services.Payments;

/// <summary>One catalogue entry.</summary>
public sealed class QorPaymentProduct
{
    public string Id = string.Empty;
    public EQorPaymentType Type;

    /// <summary>Price used when the store gives none; the dummy store's price.</summary>
    public double FallbackPrice;

    public string GoogleId = string.Empty;
    public string AppleId = string.Empty;
}
