/*
 * Checks that SetCulture makes number formatting and parsing independent of the device, on the
 * current thread and on new ones, without changing what the device locale reports. The cultures
 * are process-wide or thread-wide state, so the fields save them before each test and Dispose
 * writes them back.
 */
using System.Globalization;
using Qor.Services.Locale;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Locale;

public sealed class QorCultureHelperTests : IDisposable
{
    private readonly QorTestEnv _env = new();
    private readonly IQorDeviceLocale _savedLocale = QorDeviceLocale.Current;
    private readonly CultureInfo _savedCulture = CultureInfo.CurrentCulture;
    private readonly CultureInfo? _savedDefault = CultureInfo.DefaultThreadCurrentCulture;

    public void Dispose()
    {
        QorDeviceLocale.Current = _savedLocale;
        CultureInfo.CurrentCulture = _savedCulture;
        CultureInfo.CurrentUICulture = _savedCulture;
        CultureInfo.DefaultThreadCurrentCulture = _savedDefault;
        CultureInfo.DefaultThreadCurrentUICulture = _savedDefault;
        _env.Dispose();
    }

    [Fact]
    public void Numbers_follow_neutral_conventions_whatever_the_device_says()
    {
        QorDeviceLocale.Current = new FakeDeviceLocale("DE", "DE");
        // German conventions use a decimal comma and put a space before the percent sign, so the
        // checks below fail unless SetCulture replaces them.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        QorCultureHelper.SetCulture(out var deviceLang);

        Assert.Equal("de", deviceLang);
        // .NET's invariant culture puts a space before the percent sign, so setting that culture
        // unchanged would not pass.
        Assert.Equal("50%", 0.5.ToString("P0"));
        Assert.Equal("-50%", (-0.5).ToString("P0"));
        Assert.Equal(1.5, double.Parse("1.5"));
        Assert.Equal("1.5", 1.5f.ToString());
        string? onOtherThread = null;
        // A new thread takes the default thread culture and not that of its creator, so this fails
        // if only the current thread is set. Join ensures the text is there before it is read.
        var thread = new Thread(() => onOtherThread = 0.5.ToString("P0"));
        thread.Start();
        thread.Join();
        Assert.Equal("50%", onOtherThread);
        Assert.True(_env.HasLine("qor-Culture", "set"));
    }

    [Fact]
    public void The_device_locale_stays_the_devices_after_the_culture_step()
    {
        CultureInfo.CurrentCulture = new CultureInfo("de-AT");
        CultureInfo.CurrentUICulture = new CultureInfo("de-AT");
        // Made before SetCulture and read after it, so the culture change in between must not show
        // in its answers.
        var device = new QorSystemDeviceLocale();
        QorDeviceLocale.Current = device;

        QorCultureHelper.SetCulture(out _);

        // the country step runs after the culture step and falls back to this region
        Assert.Equal("AT", device.Region);
        Assert.Equal("de", device.Language);
    }
}
