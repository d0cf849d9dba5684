using System.Text.Json;
using Engine.Platform;
using Qor.Services.Logging;
using Qor.Services.Platform;

namespace Qor.Services.Configs;

/// <summary>
/// Local stand-in for the mobile backend's remote configuration client. Its "server" is a file in the data
/// folder holding the value of the key "config"; without that file a fetch succeeds with no values. Fetched
/// values wait until activated, and both sets survive a restart in a state file beside it.
/// </summary>
public sealed class QorRemoteConfigClient
{
    public const string ServerFileName = "qor_remote_config.json";
    public const string StateFileName = "qor_remote_config_state.json";
    public const string ConfigKey = "config";

    private readonly string _dataDir;
    private readonly TimeProvider _clock;
    private readonly State _state;

    public QorRemoteConfigClient(string dataDir, TimeProvider clock)
    {
        _dataDir = dataDir;
        _clock = clock;
        _state = LoadState();
    }

    /// <summary>The current runtime's client.</summary>
    public static QorRemoteConfigClient DefaultInstance
    {
        get => QorRuntime.Current.RemoteConfig;
        set => QorRuntime.Current.RemoteConfig = value;
    }

    /// <summary>How long fetched values count as fresh for a fetch with the default cache age.</summary>
    public TimeSpan DefaultCacheAge { get; set; } = TimeSpan.FromHours(12);

    /// <summary>While set and in the future, every fetch is refused as throttled.</summary>
    public DateTime? ThrottledUntil { get; set; }

    public DateTime LastSuccessfulFetchTime => new(_state.LastFetchTicks, DateTimeKind.Utc);

    public EQorRemoteFetchStatus LastFetchStatus => _state.Status;

    public EQorRemoteFetchFailure LastFetchFailure => _state.Failure;

    public DateTime ThrottledEndTime => ThrottledUntil ?? default;

    private string ServerPath => Path.Combine(_dataDir, ServerFileName);

    private string StatePath => Path.Combine(_dataDir, StateFileName);

    public Task FetchAsync()
    {
        return FetchAsync(DefaultCacheAge);
    }

    public async Task FetchAsync(TimeSpan cacheAge)
    {
        var now = _clock.GetUtcNow().UtcDateTime;
        if (ThrottledUntil is { } until && until > now)
        {
            _state.Status = EQorRemoteFetchStatus.Failure;
            _state.Failure = EQorRemoteFetchFailure.Throttled;
            return;
        }

        if (_state.LastFetchTicks != 0 && now - LastSuccessfulFetchTime < cacheAge)
        {
            _state.Status = EQorRemoteFetchStatus.Success;
            _state.Failure = EQorRemoteFetchFailure.None;
            return;
        }

        try
        {
            _state.Fetched = File.Exists(ServerPath) ? await File.ReadAllBytesAsync(ServerPath) : null;
            _state.HasFetched = true;
            _state.LastFetchTicks = now.Ticks;
            _state.Status = EQorRemoteFetchStatus.Success;
            _state.Failure = EQorRemoteFetchFailure.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _state.Status = EQorRemoteFetchStatus.Failure;
            _state.Failure = EQorRemoteFetchFailure.Other;
        }

        SaveState();
    }

    /// <summary>Makes the fetched values active; true when that changed the active values.</summary>
    public Task<bool> ActivateAsync()
    {
        if (!_state.HasFetched)
            return Task.FromResult(false);

        var isChanged = !SameBytes(_state.Fetched, _state.Active);
        _state.Active = _state.Fetched;
        _state.Fetched = null;
        _state.HasFetched = false;
        SaveState();
        return Task.FromResult(isChanged);
    }

    public QorRemoteConfigValue GetValue(string key)
    {
        return key == ConfigKey && _state.Active != null
            ? new QorRemoteConfigValue(EQorRemoteValueSource.Remote, _state.Active)
            : new QorRemoteConfigValue(EQorRemoteValueSource.None, []);
    }

    private static bool SameBytes(byte[]? a, byte[]? b)
    {
        return a == null || b == null ? a == b : a.AsSpan().SequenceEqual(b);
    }

    private State LoadState()
    {
        try
        {
            if (File.Exists(StatePath))
            {
                var state = JsonSerializer.Deserialize<State>(File.ReadAllBytes(StatePath)) ?? new State();
                if (state.LastFetchTicks < 0 || state.LastFetchTicks > DateTime.MaxValue.Ticks)
                    state.LastFetchTicks = 0;
                return state;
            }
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            QorInternalLogger.Err(EQorLogTag.Configs, "[remote client] state unreadable, starting empty", e);
        }

        return new State();
    }

    private void SaveState()
    {
        AtomicFile.WriteAllBytes(StatePath, JsonSerializer.SerializeToUtf8Bytes(_state));
    }

    private sealed class State
    {
        public byte[]? Fetched { get; set; }

        public bool HasFetched { get; set; }

        public byte[]? Active { get; set; }

        public long LastFetchTicks { get; set; }

        public EQorRemoteFetchStatus Status { get; set; }

        public EQorRemoteFetchFailure Failure { get; set; }
    }
}
