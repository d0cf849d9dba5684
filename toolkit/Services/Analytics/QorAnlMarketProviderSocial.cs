/*
 * Passes purchases to the social client and logs a one-time first-launch event. Construction
 * starts the client with OnInitComplete as callback, which checks a flag in QorDb.Store, so the
 * store must be usable by then.
 */
using Qor.Services.Payments;
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Qor.Services.Analytics;

/// <summary>Forwards successful purchases to the social marketing client, and logs its first launch once.</summary>
public sealed class QorAnlMarketProviderSocial : QorAnlMarketProvider
{
    public const string KEY_FIRST_LAUNCH_LOGGED = "qor_anl_social_first_launch_logged";

    private readonly QorSocialClient _client;

    public QorAnlMarketProviderSocial()
        : this(new QorSocialClient(QorPlatform.DataPath))
    {
    }

    internal QorAnlMarketProviderSocial(QorSocialClient client)
    {
        // Assigned before Init, because the callback uses the field and may run at once.
        _client = client;
        _client.Init(OnInitComplete);
    }

    public override void SendPaymentSuccess(QorPaymentResultDesc desc)
    {
        // A missing price is sent as 0.
        _client.LogPurchase((float)(desc.LocalizedPrice ?? 0), desc.LocalizedCurrencyIso);
    }

    private void OnInitComplete()
    {
        // Any non-blank stored value counts as logged.
        if (!string.IsNullOrWhiteSpace(QorDb.Store.GetString(KEY_FIRST_LAUNCH_LOGGED, "")))
            return;

        _client.LogAppEvent(QorSocialClient.EventTutorialCompleted, new Dictionary<string, string>
        {
            [QorSocialClient.ParamContentId] = "first_launch",
            [QorSocialClient.ParamSuccess] = "1",
        });
        // Written after the log call, so an exception there leaves the event to be tried again at
        // a later launch.
        QorDb.Store.SetString(KEY_FIRST_LAUNCH_LOGGED, "true");
    }
}
