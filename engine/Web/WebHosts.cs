using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Logging;
using Engine.Platform;

namespace Engine.Web;

/// <summary>
/// Base addresses of the web endpoints, by name, from a settings file such as
/// {"hosts":{"time":"https://time.example.org"}}. A name without a setting maps to a host under the
/// reserved ".invalid" domain, so requests to it fail at once and the callers' fallbacks run.
/// </summary>
public sealed partial class WebHosts
{
    public const string FileName = "web_hosts.json";

    /// <summary>The reserved domain that names an endpoint without a setting.</summary>
    public const string UnconfiguredDomain = ".invalid";

    private readonly Dictionary<string, string> _hosts;

    public WebHosts(IReadOnlyDictionary<string, string>? hosts = null)
    {
        _hosts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (hosts is null)
        {
            return;
        }

        foreach (var (name, url) in hosts)
        {
            if (!IsValidName(name) || !IsValidBase(url))
            {
                throw new ArgumentException($"web host '{name}' = '{url}' is not a name with an absolute http(s) base address", nameof(hosts));
            }

            _hosts[name] = url.TrimEnd('/');
        }
    }

    /// <summary>The configured base address of <paramref name="name"/>, without a trailing slash.</summary>
    public string BaseUrl(string name)
    {
        if (!IsValidName(name))
        {
            throw new ArgumentException($"web host name '{name}' must be lower-case letters, digits, '-' or '_'", nameof(name));
        }

        return _hosts.TryGetValue(name, out var url) ? url : "https://" + name.Replace('_', '-') + UnconfiguredDomain;
    }

    public bool IsConfigured(string name) => _hosts.ContainsKey(name);

    /// <summary>Reads the settings file; a missing file gives no hosts, and a bad file or entry is logged and skipped.</summary>
    public static WebHosts Load(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            return new WebHosts();
        }

        var hosts = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonFile.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("hosts", out var entries)
                || entries.ValueKind != JsonValueKind.Object)
            {
                log.Error($"web host settings {path}: no \"hosts\" object; no hosts configured");
                return new WebHosts();
            }

            foreach (var entry in entries.EnumerateObject())
            {
                var url = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() : null;
                if (IsValidName(entry.Name) && url is not null && IsValidBase(url))
                {
                    hosts[entry.Name] = url;
                }
                else
                {
                    log.Error($"web host settings {path}: entry '{entry.Name}' skipped: a name with an absolute http(s) base address is needed");
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"web host settings {path} unreadable ({e.Message}); no hosts configured");
            return new WebHosts();
        }

        return new WebHosts(hosts);
    }

    private static bool IsValidName(string? name) => name is not null && NamePattern().IsMatch(name);

    private static bool IsValidBase(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && string.IsNullOrEmpty(uri.Query)
        && string.IsNullOrEmpty(uri.Fragment)
        && string.IsNullOrEmpty(uri.UserInfo);

    [GeneratedRegex("^[a-z0-9_-]{1,63}$")]
    private static partial Regex NamePattern();
}
