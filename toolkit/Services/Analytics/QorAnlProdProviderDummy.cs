/*
 * Makes analytics visible without a backend by turning each call into a text for QorInternalLogger
 * under the Analytics tag. An event becomes one message with a line per parameter, built in a
 * shared StringBuilder, while properties and the other calls are logged as single lines. Numbers
 * are written in the invariant culture, so the log reads the same on each device.
 */
using System.Globalization;
using System.Text;
using Qor.Services.Logging;
using Qor.Services.Payments;

namespace Qor.Services.Analytics;

/// <summary>Writes every analytics call to the toolkit log.</summary>
public sealed class QorAnlProdProviderDummy : QorAnlProdProvider
{
    /// <summary>
    /// Reused between events, so it must be empty whenever SendEvent begins.
    /// </summary>
    private readonly StringBuilder _sb = new();

    public override void SetTester(bool isTester)
    {
        Log(string.Format(CultureInfo.InvariantCulture, "is tester: {0}", isTester));
    }

    public override void SendEvent(QorAnlEventDto dto)
    {
        _sb.Append("event: ").Append(dto.Name).Append('\n');
        // Stops at ParamsCount, not at the array length, since positions beyond it can hold
        // parameters of earlier events.
        for (var i = 0; i < dto.ParamsCount; i++)
        {
            _sb.Append(dto.ParamsNames[i]).Append(": ");
            // The type at a position decides which array holds its value; a pause event gives
            // "event: qor_game", then "action: pause" and so on.
            switch (dto.ParamsTypes[i])
            {
                case QorAnlEventDto.EParamType.Int:
                    _sb.Append(dto.ParamsInts[i].ToString(CultureInfo.InvariantCulture));
                    break;
                case QorAnlEventDto.EParamType.Float:
                    _sb.Append(dto.ParamsFloats[i].ToString(CultureInfo.InvariantCulture));
                    break;
                case QorAnlEventDto.EParamType.Bool:
                    _sb.Append(dto.ParamsBools[i] ? "True" : "False");
                    break;
                // Takes the String type, the one left without a case; a new parameter type would
                // also land here and print from the string array.
                default:
                    _sb.Append(dto.ParamsStrings[i]);
                    break;
            }

            _sb.Append('\n');
        }

        Log(_sb.ToString());
        // Without this the next message would repeat this event's text.
        _sb.Clear();
    }

    public override void ForceSendEvents()
    {
        Log("force send events");
    }

    public override void SetProp(string propName, int propValue) => LogProp(propName, propValue);

    public override void SetProp(string propName, float propValue) => LogProp(propName, propValue);

    public override void SetProp(string propName, string propValue) => LogProp(propName, propValue);

    public override void SetProp(string propName, bool propValue) => LogProp(propName, propValue);

    public override void SendPaymentSuccess(QorPaymentResultDesc payment)
    {
        Log("payment success, " + payment.ProductId);
    }

    /// <summary>
    /// Generic so that the four SetProp overloads share one format; 0.5f under the name "x" gives
    /// "prop: x, value: 0.5".
    /// </summary>
    private static void LogProp<T>(string propName, T propValue)
    {
        Log(string.Format(CultureInfo.InvariantCulture, "prop: {0}, value: {1}", propName, propValue));
    }

    private static void Log(string msg)
    {
        QorInternalLogger.Dummy(EQorLogTag.Analytics, msg);
    }
}
