using System.Globalization;
using System.Text;
using System.Text.Json;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Runtime;
using Ringside.Engine.Storage;
using Ringside.Game.Core;

namespace Ringside.Game.Platform;

/// <summary>
/// The remote-configuration link: fetches the tuning values once per run from an http(s) address or a
/// file, activates them, keeps the last activated values in the data folder for offline runs, and writes
/// them into <see cref="RemoteConfigValues"/> on the frame thread. The values kept from the last run apply
/// at once when the link starts, so the first frames do not run on the built-in defaults; the fetched ones
/// replace them when they arrive. The deadline covers the whole exchange, opening a file included (a named
/// pipe that never opens is given up like a slow server). Every value is checked: the wrong type, a list
/// piece out of its key's range or an unknown format keeps the key's default and is logged. An answer is
/// JSON text (a UTF-8 byte-order mark is accepted); one that names a key twice is refused as a whole.
/// Without an address it is unavailable and the built-in values hold.
/// </summary>
public sealed class RemoteConfigService
{
    /// <summary>Name of the environment variable that gives the address.</summary>
    public const string AddressVariable = "RINGSIDE_CONFIG_URL";

    /// <summary>File in the data folder that holds the last activated values.</summary>
    public const string CacheFileName = "remote-config.json";

    /// <summary>Largest accepted answer.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>Largest accepted number value (experience amounts); negatives are refused too.</summary>
    public const double MaxNumber = 1_000_000;

    private readonly string? _address;
    private readonly string _dataFolder;
    private readonly MainThreadQueue _mainThread;
    private readonly TimeSpan _timeout;
    private Action? _onFetched;

    private static readonly JsonDocumentOptions StrictOptions = new() { AllowDuplicateProperties = false };

    /// <summary>Creates the link; <paramref name="timeout"/> covers the whole exchange, body included.</summary>
    public RemoteConfigService(string? address, string dataFolder, MainThreadQueue mainThread, TimeSpan? timeout = null)
    {
        _address = string.IsNullOrWhiteSpace(address) ? null : address.Trim();
        _dataFolder = dataFolder;
        _mainThread = mainThread;
        _timeout = timeout ?? TimeSpan.FromSeconds(5);
    }

    /// <summary>True when an address is configured.</summary>
    public bool IsAvailable => _address is not null;

    /// <summary>The finished background exchange (completed at once when unavailable), for tests and shutdown.</summary>
    public Task Exchange { get; private set; } = Task.CompletedTask;

    /// <summary>The address from the command line, else from <see cref="AddressVariable"/>, else null.</summary>
    public static string? ResolveAddress(string? commandLineValue)
    {
        if (!string.IsNullOrWhiteSpace(commandLineValue))
        {
            return commandLineValue;
        }

        string? fromEnvironment = Environment.GetEnvironmentVariable(AddressVariable);
        return string.IsNullOrWhiteSpace(fromEnvironment) ? null : fromEnvironment;
    }

    /// <summary>One-shot notification after the values have been written into the table.</summary>
    public void OnFetched(Action callback) => _onFetched += callback;

    /// <summary>Starts the link; the table keeps its defaults for the run when the service is unavailable.</summary>
    public void Start()
    {
        if (!IsAvailable)
        {
            // The normal case for a player without a tuning server: nothing is wrong.
            Log.Info("Remote configuration unavailable (status: no address configured); using built-in values.");
            return;
        }

        var registered = BuiltInDefaults();
        ApplyKeptValues(registered);
        Exchange = Task.Run(() => FetchAndActivateAsync(registered));
    }

    // Called on the frame thread at start-up, before the first frame.
    private void ApplyKeptValues(Dictionary<string, object> registered)
    {
        var kept = LoadCache(registered);
        if (kept is not null)
        {
            ApplyToTable(kept);
            Log.Info("Remote configuration: the values kept from the last run apply until the fetched ones arrive.");
        }
    }

    private async Task FetchAndActivateAsync(Dictionary<string, object> registered)
    {
        Dictionary<string, object> values;
        try
        {
            string text = await FetchTextAsync(_address!).WaitAsync(_timeout).ConfigureAwait(false);
            values = Activate(registered, text);
            SaveCache(values);
        }
#pragma warning disable CA1031 // A failed fetch falls back to the last activated values, whatever the cause.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            string reason = ex is TimeoutException or OperationCanceledException
                ? string.Create(CultureInfo.InvariantCulture, $"no answer within {_timeout.TotalSeconds:0.#} s")
                : ex.Message;
            Log.Warn($"Remote configuration fetch failed: {reason}");
            values = LoadCache(registered) ?? registered;
        }

        _mainThread.Post(() => WriteTable(values));
    }

    private async Task<string> FetchTextAsync(string address)
    {
        using var deadline = new CancellationTokenSource(_timeout);
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            using var client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            if (response.Content.Headers.ContentLength > MaxBytes)
            {
                throw new InvalidDataException($"answer larger than {MaxBytes} bytes");
            }

            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            return await ReadLimitedAsync(body, deadline.Token).ConfigureAwait(false);
        }

        if (uri is not null && !uri.IsFile)
        {
            throw new InvalidDataException($"'{uri.Scheme}' addresses are not supported; use http, https or a file path");
        }

        string path = uri is not null ? uri.LocalPath : address;

        // Opening blocks on a named pipe with no writer; on its own task the deadline still covers it.
        await using var file = await Task.Run(() => File.OpenRead(path), deadline.Token).WaitAsync(deadline.Token).ConfigureAwait(false);
        return await ReadLimitedAsync(file, deadline.Token).ConfigureAwait(false);
    }

    private static async Task<string> ReadLimitedAsync(Stream stream, CancellationToken token)
    {
        var buffer = new byte[MaxBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(total), token).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            total += read;
        }

        if (total > MaxBytes)
        {
            throw new InvalidDataException($"answer larger than {MaxBytes} bytes");
        }

        return new UTF8Encoding(false, true).GetString(buffer, 0, total);
    }

    /// <summary>
    /// The registered defaults overlaid with the well-typed values of <paramref name="json"/>. A value of the
    /// wrong type, or a list with a piece that is not an integer in the key's range, keeps the key's default
    /// and is logged. Throws when the text is not a JSON object or names a key twice.
    /// </summary>
    public static Dictionary<string, object> Activate(Dictionary<string, object> registered, string json)
    {
        using var document = JsonDocument.Parse(json.TrimStart('\uFEFF'), StrictOptions);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the configuration is not a JSON object");
        }

        var values = new Dictionary<string, object>(registered);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (!registered.TryGetValue(member.Name, out var fallback))
            {
                continue;
            }

            string? problem = TryRead(member.Name, member.Value, fallback, out var value);
            if (problem is null)
            {
                values[member.Name] = value;
            }
            else
            {
                Log.Warn($"Remote configuration: '{member.Name}' has a bad value ({problem}); keeping its default.");
            }
        }

        return values;
    }

    // Null when the value is sound, else what is wrong with it.
    private static string? TryRead(string key, JsonElement element, object fallback, out object value)
    {
        value = fallback;
        if (fallback is string)
        {
            if (element.ValueKind != JsonValueKind.String)
            {
                return "not a text list";
            }

            string list = element.GetString()!;
            string? problem = RemoteConfigValues.CheckList(key, list);
            if (problem is null)
            {
                value = list;
            }

            return problem;
        }

        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out double number))
        {
            return "not a number";
        }

        if (number < 0 || number > MaxNumber)
        {
            return $"outside 0 … {MaxNumber}";
        }

        value = (float)number;
        return null;
    }

    /// <summary>The built-in defaults, registered as the service's defaults.</summary>
    public static Dictionary<string, object> BuiltInDefaults()
    {
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (string key in RemoteConfigValues.ListKeys)
        {
            defaults[key] = RemoteConfigValues.DefaultOf(key);
        }

        foreach (string key in RemoteConfigValues.NumberKeys)
        {
            defaults[key] = RemoteConfigValues.DefaultOf(key);
        }

        return defaults;
    }

    private string CachePath => Path.Combine(_dataFolder, CacheFileName);

    private void SaveCache(Dictionary<string, object> values)
    {
        try
        {
            Directory.CreateDirectory(_dataFolder);
            using var stream = new MemoryStream();
            using (var writer = new Utf8JsonWriter(stream))
            {
                writer.WriteStartObject();
                foreach (var pair in values)
                {
                    if (pair.Value is string text)
                    {
                        writer.WriteString(pair.Key, text);
                    }
                    else
                    {
                        writer.WriteNumber(pair.Key, (float)pair.Value);
                    }
                }

                writer.WriteEndObject();
            }

            // A fresh temporary file of its own, never one a link planted beside the values could point elsewhere.
            RegularFile.WriteReplacing(CachePath, stream.ToArray());
        }
        catch (IOException ex)
        {
            Log.Warn($"Remote configuration: could not keep the values: {ex.Message}");
        }
        catch (UnauthorizedAccessException ex)
        {
            Log.Warn($"Remote configuration: could not keep the values: {ex.Message}");
        }
    }

    private Dictionary<string, object>? LoadCache(Dictionary<string, object> registered)
    {
        try
        {
            // Read before the first frame: a pipe would hold the start for ever, a device fill the memory.
            byte[]? bytes = RegularFile.Read(CachePath, MaxBytes, out var kind);
            if (bytes is null)
            {
                return kind == FileKind.Missing ? null : throw new InvalidDataException(kind == FileKind.Regular
                    ? $"{CacheFileName} is larger than {MaxBytes} bytes"
                    : $"{CacheFileName} is {RegularFile.Describe(kind)}, not a regular file");
            }

            return Activate(registered, Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
        }
#pragma warning disable CA1031 // A damaged cache is as good as none.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Log.Warn($"Remote configuration: ignoring the kept values: {ex.Message}");
            return null;
        }
    }

    private void WriteTable(Dictionary<string, object> values)
    {
        ApplyToTable(values);
        Log.Info("Remote configuration applied.");
        var notify = _onFetched;
        _onFetched = null;
        notify?.Invoke();
    }

    private static void ApplyToTable(Dictionary<string, object> values)
    {
        foreach (var pair in values)
        {
            if (pair.Value is string text)
            {
                RemoteConfigValues.SetList(pair.Key, text);
            }
            else
            {
                RemoteConfigValues.SetNumber(pair.Key, Convert.ToSingle(pair.Value, CultureInfo.InvariantCulture));
            }
        }
    }
}
