using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Services;

/// <summary>
/// Reports this installation once to the platform server: the developer key, the application
/// identifier and a random device identifier kept in the data folder. It runs in the background
/// (start-up never waits for it), retries a few times while the server cannot be reached, and
/// remembers a server that recorded it so later runs stay quiet. The key never reaches the log.
/// </summary>
public sealed class InstallAttribution
{
    public const string InstallPath = "/attribution/install";
    public const string DeviceIdFileName = "device-id";
    public const string ReportedFileName = "attribution-reported";

    private static readonly TimeSpan[] RetryDelays = [TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(15), TimeSpan.FromSeconds(60)];

    private readonly string _dataFolder;
    private readonly string _devKey;
    private readonly string _appId;
    private readonly Func<string> _server;
    private readonly TimeSpan[] _retryDelays;
    private string _serverUrl = "";
    private int _attempt;

    private InstallAttribution(string dataFolder, string devKey, string appId, Func<string> server, TimeSpan[] retryDelays)
    {
        _dataFolder = dataFolder;
        _devKey = devKey;
        _appId = appId;
        _server = server;
        _retryDelays = retryDelays;
    }

    /// <summary>Raised on the main thread when the report is settled: true once the server recorded it (now or in an earlier run).</summary>
    public event Action<bool>? Settled;

    /// <summary>
    /// Starts the report in the next frame and returns at once; <paramref name="server"/> gives the
    /// platform server's base address then (it is set during start-up).
    /// </summary>
    public static InstallAttribution Start(string dataFolder, string devKey, string appId, Func<string> server, TimeSpan[]? retryDelays = null)
    {
        var client = new InstallAttribution(dataFolder, devKey, appId, server, retryDelays ?? RetryDelays);
        MainThreadQueue.Post(client.Report);
        return client;
    }

    private string ReportedFile => Path.Combine(_dataFolder, ReportedFileName);

    private void Report()
    {
        _serverUrl = _server().TrimEnd('/');
        if (ReportedServers().Contains(_serverUrl))
        {
            Log.Info($"Install attribution: already reported to {_serverUrl}");
            Settled?.Invoke(true);
            return;
        }
        if (DeviceId() is not { } deviceId)
        {
            Settled?.Invoke(false);
            return;
        }
        var form = new WebForm();
        form.AddField("devKey", _devKey);
        form.AddField("appId", _appId);
        form.AddField("deviceId", deviceId);
        var request = WebRequest.Post(_serverUrl + InstallPath, form);
        request.Timeout = TimeSpan.FromSeconds(20);
        request.Completed += Answered;
        request.Send();
    }

    private void Answered(WebRequest request)
    {
        long status = request.ResponseCode;
        string? error = request.Error;
        request.Dispose();
        if (error is null && status == 200)
        {
            Remember();
            Log.Info($"Install attribution: reported to {_serverUrl}");
            Settled?.Invoke(true);
        }
        else if (status is >= 400 and < 500)
        {
            // Asking again would get the same answer.
            Log.Error(status == 403
                ? $"Install attribution refused by {_serverUrl}: the developer key is not accepted"
                : $"Install attribution refused by {_serverUrl}: HTTP {status}");
            Settled?.Invoke(false);
        }
        else if (_attempt < _retryDelays.Length)
        {
            var delay = _retryDelays[_attempt++];
            Log.Info($"Install attribution: {_serverUrl} did not take the report ({error ?? "HTTP " + status}); trying again in {delay.TotalSeconds} s");
            _ = Task.Delay(delay).ContinueWith(_ => MainThreadQueue.Post(Report), TaskScheduler.Default);
        }
        else
        {
            Log.Error($"Install attribution: {_serverUrl} did not take the report ({error ?? "HTTP " + status}); trying again next run");
            Settled?.Invoke(false);
        }
    }

    /// <summary>The random identifier of this installation, made on first use; null when the data folder cannot hold it.</summary>
    private string? DeviceId()
    {
        string file = Path.Combine(_dataFolder, DeviceIdFileName);
        try
        {
            if (File.Exists(file))
            {
                string stored = File.ReadAllText(file).Trim();
                if (stored.Length == 32 && stored.All(char.IsAsciiHexDigitLower))
                {
                    return stored;
                }
                Log.Error($"Install attribution: {file} holds no device identifier; a new one is made");
            }
            string id = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(_dataFolder);
            File.WriteAllText(file + ".tmp", id);
            File.Move(file + ".tmp", file, overwrite: true);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Install attribution: the device identifier cannot be kept in {file}: {e.Message}");
            return null;
        }
    }

    private HashSet<string> ReportedServers()
    {
        try
        {
            return File.Exists(ReportedFile) ? [.. File.ReadAllLines(ReportedFile).Select(line => line.Trim())] : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Install attribution: {ReportedFile} cannot be read: {e.Message}");
            return [];
        }
    }

    private void Remember()
    {
        try
        {
            File.AppendAllLines(ReportedFile, [_serverUrl]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Install attribution: {ReportedFile} cannot be written: {e.Message}");
        }
    }
}
