/*
 * Answers with a fixed language and region, where a null region makes reading Region throw.
 */
using Qor.Services.Locale;

namespace Toolkit.Tests.Locale;

internal sealed class FakeDeviceLocale(string language, string? region) : IQorDeviceLocale
{
    public string Language => language;

    public string Region => region ?? throw new InvalidOperationException("no region");
}
