/*
 * Carries the revenue report of one ad from a provider's EvPaid to the subscribers of
 * QorAdsManager. The fields are set once in the constructor, without checks, and ToString turns
 * them into one line of text.
 */
using System.Globalization;

namespace Qor.Services.Ads;

/// <summary>Revenue of one shown ad.</summary>
public readonly struct QorAdPaidDesc
{
    public readonly string AdIdentifier;
    public readonly string Network;
    public readonly string Placement;
    public readonly double Revenue;
    public readonly EQorAdProvider Provider;
    public readonly EQorAdFormat AdFormat;

    public QorAdPaidDesc(EQorAdProvider provider, EQorAdFormat adFormat, string adIdentifier, string network, string placement, double revenue)
    {
        Provider = provider;
        AdFormat = adFormat;
        AdIdentifier = adIdentifier;
        Network = network;
        Placement = placement;
        Revenue = revenue;
    }

    public override string ToString()
    {
        // The current culture formats the revenue, so 0.5 reads "0.5" or "0,5" depending on the
        // device; don't parse this text.
        return "AdInfoPaid. AdIdentifier: " + AdIdentifier + ". Network: " + Network + ". Placement: " + Placement + ", "
            + string.Format(CultureInfo.CurrentCulture, "Provider: {0}, ", Provider)
            + string.Format(CultureInfo.CurrentCulture, "Platform: {0}, ", AdFormat)
            + string.Format(CultureInfo.CurrentCulture, "Revenue: {0}", Revenue);
    }
}
