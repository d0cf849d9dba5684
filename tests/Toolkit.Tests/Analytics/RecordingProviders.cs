/*
 * Provides analytics providers that record what they receive, and a manager that uses them. The
 * production recorder turns each call into one line of text in a single list, so tests can compare
 * both content and order; the marketing recorder keeps only product ids. The test manager returns
 * these same two recorders from its factory methods, and its Send runs the start, parameter and
 * send steps for a custom event.
 */
using System.Globalization;
using Qor.Services.Analytics;
using Qor.Services.Payments;

namespace Toolkit.Tests.Analytics;

/// <summary>Writes every call it gets as one line: "prop name=value", "event name(a=1,b=x)", "tester True", "flush".</summary>
internal sealed class RecordingProdProvider : QorAnlProdProvider
{
    private readonly List<string> _calls = [];

    public List<string> Calls => _calls;

    /// <summary>Called with each line as it is recorded, so a test can see what other providers did before.</summary>
    public Action<string>? OnCall { get; set; }

    /// <summary>
    /// Filtered from Calls each time it is enumerated, so a later read includes events recorded
    /// since.
    /// </summary>
    public IEnumerable<string> Events => Calls.Where(c => c.StartsWith("event ", StringComparison.Ordinal));

    public override void SetTester(bool isTester) => Add("tester " + isTester);

    public override void SendEvent(QorAnlEventDto dto)
    {
        var args = new List<string>();
        // Bounded by the count, since the arrays are longer than the parameters in use.
        for (var i = 0; i < dto.ParamsCount; i++)
        {
            // The stored type tells which parallel array holds the value at this index. Numbers
            // use the invariant culture, so a decimal point stays a point on any machine.
            var value = dto.ParamsTypes[i] switch
            {
                QorAnlEventDto.EParamType.Int => dto.ParamsInts[i].ToString(CultureInfo.InvariantCulture),
                QorAnlEventDto.EParamType.Float => dto.ParamsFloats[i].ToString(CultureInfo.InvariantCulture),
                QorAnlEventDto.EParamType.Bool => dto.ParamsBools[i].ToString(),
                _ => dto.ParamsStrings[i],
            };
            args.Add(dto.ParamsNames[i] + "=" + value);
        }

        Add("event " + dto.Name + "(" + string.Join(",", args) + ")");
    }

    public override void ForceSendEvents() => Add("flush");

    public override void SetProp(string propName, int propValue) => Add("prop " + propName + "=" + propValue);

    public override void SetProp(string propName, float propValue) => Add("prop " + propName + "=" + propValue);

    public override void SetProp(string propName, string propValue) => Add("prop " + propName + "=" + propValue);

    public override void SetProp(string propName, bool propValue) => Add("prop " + propName + "=" + propValue);

    public override void SendPaymentSuccess(QorPaymentResultDesc payment) => Add("payment " + payment.ProductId);

    private void Add(string line)
    {
        // Stored before the callback runs, so a callback that reads Calls already finds this line.
        _calls.Add(line);
        OnCall?.Invoke(line);
    }
}

internal sealed class RecordingMarketProvider : QorAnlMarketProvider
{
    public List<string> Payments { get; } = [];

    public override void SendPaymentSuccess(QorPaymentResultDesc desc) => Payments.Add(desc.ProductId!);
}

/// <summary>A game's manager: production providers replaced by recorders; the hook adds one parameter to "qor_time".</summary>
internal sealed class TestAnlManager : QorAnlManager
{
    public RecordingProdProvider Prod { get; } = new();

    public RecordingMarketProvider Market { get; } = new();

    /// <summary>
    /// Sends an event with one parameter. EventStart has to come first, as the parameter is added
    /// to the event it opens.
    /// </summary>
    public void Send(string name, string param, string? value)
    {
        EventStart(name);
        EventParam(param, value);
        EventSend();
    }

    internal override QorAnlProdProvider CreateServiceProvider(QorAnlSettings settings) => Prod;

    internal override QorAnlMarketProvider CreateSocialProvider() => Market;

    protected override void OnBeforeEventSend(QorAnlEventDto dto)
    {
        // Runs after the common parameters are in place, which is why "battle=7" comes last in a
        // recorded "qor_time" line.
        if (dto.Name == "qor_time")
            EventParam("battle", 7);
    }
}
