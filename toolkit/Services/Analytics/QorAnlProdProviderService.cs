/*
 * Translates the toolkit's settings, events and properties into the types of the analytics service
 * client. The constructor maps consent and log level, starts the client and asks for a user id,
 * which arrives through a callback and is shared with the crash reporter. Afterwards SendEvent
 * copies the manager's buffer into a name and value list, and the other calls go straight to the
 * client.
 */
using Qor.Services.Backend;
using Qor.Services.Logging;
using Qor.Services.Payments;
using Qor.Services.Platform;

namespace Qor.Services.Analytics;

/// <summary>Forwards every analytics call to the analytics service client.</summary>
public sealed class QorAnlProdProviderService : QorAnlProdProvider
{
    private readonly QorAnlServiceClient _client;
    /// <summary>
    /// Refilled for each event to avoid a new list each time; its content is valid only until the
    /// next SendEvent.
    /// </summary>
    private readonly List<KeyValuePair<string, object>> _params = [];

    public QorAnlProdProviderService(QorAnlSettings settings)
        : this(settings, new QorAnlServiceClient(QorPlatform.DataPath))
    {
    }

    internal QorAnlProdProviderService(QorAnlSettings settings, QorAnlServiceClient client)
    {
        // Consent is mapped arm by arm, and an undefined status throws before the client is
        // started, so tracking never begins with a guessed consent.
        var tracking = settings.Gdpr switch
        {
            EQorGdpr.Unknown => QorAnlServiceClient.ETrackingStatus.Unknown,
            EQorGdpr.Accepted => QorAnlServiceClient.ETrackingStatus.Enabled,
            EQorGdpr.Canceled => QorAnlServiceClient.ETrackingStatus.Disabled,
            _ => throw new ArgumentOutOfRangeException(nameof(settings), settings.Gdpr, "gdpr status"),
        };
        // The names differ between the two enums: Verbose becomes Debug, and Err becomes Error. A
        // level without an arm throws.
        var logLevel = settings.AnlServiceLogLevel switch
        {
            EQorLogLvl.Verbose => QorAnlServiceClient.ELogLevel.Debug,
            EQorLogLvl.Info => QorAnlServiceClient.ELogLevel.Info,
            EQorLogLvl.Warn => QorAnlServiceClient.ELogLevel.Warning,
            EQorLogLvl.Err => QorAnlServiceClient.ELogLevel.Error,
            _ => throw new ArgumentOutOfRangeException(nameof(settings), settings.AnlServiceLogLevel, "log level"),
        };

        _client = client;
        _client.Init(settings.AnlServiceAppId, tracking, logLevel);
        // Asked for after Init. UserId stays null until the callback runs, and
        // QorAnlManager.GetAnlServiceUserId returns that null meanwhile.
        _client.RequestUserId(id =>
        {
            UserId = id;
            QorCrashReporter.AttachAnlServiceId(id);
        });
    }

    public string? UserId { get; private set; }

    public override void SetTester(bool isTester)
    {
        _client.SetTester(isTester);
    }

    public override void SendEvent(QorAnlEventDto dto)
    {
        // Cleared at the start, so leftovers of an event whose sending threw can't slip into this
        // one.
        _params.Clear();
        for (var i = 0; i < dto.ParamsCount; i++)
        {
            // The arms share no common type, so each value is boxed as its own type because the
            // target is object. Whole numbers travel as long and floats as double; widening keeps
            // the float's exact value, so 0.1f shows as about 0.10000000149.
            object value = dto.ParamsTypes[i] switch
            {
                QorAnlEventDto.EParamType.Int => (long)dto.ParamsInts[i],
                QorAnlEventDto.EParamType.Float => (double)dto.ParamsFloats[i],
                QorAnlEventDto.EParamType.Bool => dto.ParamsBools[i],
                _ => dto.ParamsStrings[i],
            };
            _params.Add(new KeyValuePair<string, object>(dto.ParamsNames[i], value));
        }

        _client.CustomEvent(dto.Name, _params);
    }

    public override void ForceSendEvents()
    {
        _client.Flush();
    }

    /// <summary>
    /// Widened like the event parameters, so a number has the same type in a property and in an
    /// event.
    /// </summary>
    public override void SetProp(string propName, int propValue) => _client.SetUserProperty(propName, (long)propValue);

    public override void SetProp(string propName, float propValue) => _client.SetUserProperty(propName, (double)propValue);

    public override void SetProp(string propName, string propValue) => _client.SetUserProperty(propName, propValue);

    public override void SetProp(string propName, bool propValue) => _client.SetUserProperty(propName, propValue);

    public override void SendPaymentSuccess(QorPaymentResultDesc payment)
    {
    }
}
