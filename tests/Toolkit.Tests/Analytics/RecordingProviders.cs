using System.Globalization;
using Qor.Services.Analytics;
using Qor.Services.Payments;
namespace Toolkit.Tests.Analytics;

/// <summary>Writes every call it gets as one line: "prop name=value", "event name(a=1,b=x)", "tester True", "flush".</summary>
internal sealed class RecordingProdProvider : QorAnlProdProvider
{
    public List<string> Calls { get; } = [];

    public IEnumerable<string> Events => Calls.Where(c => c.StartsWith("event ", StringComparison.Ordinal));

    public override void SetTester(bool isTester) => Calls.Add("tester " + isTester);

    public override void SendEvent(QorAnlEventDto dto)
    {
        var args = new List<string>();
        for (var i = 0; i < dto.ParamsCount; i++)
        {
            var value = dto.ParamsTypes[i] switch
            {
                QorAnlEventDto.EParamType.Int => dto.ParamsInts[i].ToString(CultureInfo.InvariantCulture),
                QorAnlEventDto.EParamType.Float => dto.ParamsFloats[i].ToString(CultureInfo.InvariantCulture),
                QorAnlEventDto.EParamType.Bool => dto.ParamsBools[i].ToString(),
                _ => dto.ParamsStrings[i],
            };
            args.Add(dto.ParamsNames[i] + "=" + value);
        }

        Calls.Add("event " + dto.Name + "(" + string.Join(",", args) + ")");
    }

    public override void ForceSendEvents() => Calls.Add("flush");

    public override void SetProp(string propName, int propValue) => Calls.Add("prop " + propName + "=" + propValue);

    public override void SetProp(string propName, float propValue) => Calls.Add("prop " + propName + "=" + propValue);

    public override void SetProp(string propName, string propValue) => Calls.Add("prop " + propName + "=" + propValue);

    public override void SetProp(string propName, bool propValue) => Calls.Add("prop " + propName + "=" + propValue);

    public override void SendPaymentSuccess(QorPaymentResultDesc payment) => Calls.Add("payment " + payment.ProductId);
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
        if (dto.Name == "qor_time")
            EventParam("battle", 7);
    }
}
