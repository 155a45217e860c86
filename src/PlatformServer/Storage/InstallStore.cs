namespace BubbleGrove.PlatformServer.Storage;

/// <summary>Install attribution: each device recorded once.</summary>
public sealed class InstallStore(PlatformDatabase database, TimeProvider clock)
{
    /// <summary>True when the device was new and is now recorded.</summary>
    public bool Record(string deviceId, string appId)
    {
        return database.ExecuteWrite(
            "INSERT INTO installs (device_id, app_id, created_at) VALUES ($device, $app, $now) ON CONFLICT (device_id) DO NOTHING;",
            ("$device", deviceId), ("$app", appId), ("$now", PlatformDatabase.Stamp(clock.GetUtcNow()))) == 1;
    }
}
