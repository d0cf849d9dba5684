using System.Diagnostics;
using Engine.Logging;

namespace Engine.Platform;

/// <summary>
/// Opens web addresses in the desktop's browser through <c>xdg-open</c>, started and not awaited.
/// Only absolute http and https addresses are opened, passed as one argument with no shell between, so
/// nothing else can run. A refused address, a missing opener or a failed start is an error in the
/// engine log, never an exception.
/// </summary>
public sealed class SystemBrowser
{
    public const string DefaultOpener = "xdg-open";

    private readonly EngineLog _log;
    private readonly string _opener;

    /// <summary>Opens with <paramref name="opener"/>: a program name looked up on PATH, or a path to one.</summary>
    public SystemBrowser(EngineLog log, string opener = DefaultOpener)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        ArgumentException.ThrowIfNullOrEmpty(opener);
        _opener = opener;
    }

    /// <summary>True when the opener was started with <paramref name="url"/>.</summary>
    public bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Error($"browser: not opening '{url}': only http and https addresses are opened");
            return false;
        }

        if (Locate(_opener) is not { } program)
        {
            _log.Error($"browser: cannot open {uri.AbsoluteUri}: '{_opener}' was not found");
            return false;
        }

        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return true;
        }
        catch (Exception e)
        {
            _log.Error($"browser: cannot open {uri.AbsoluteUri} with '{program}': {e.Message}");
            return false;
        }
    }

    private static string? Locate(string opener)
    {
        if (opener.Contains(Path.DirectorySeparatorChar))
        {
            return File.Exists(opener) ? opener : null;
        }

        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, opener);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
