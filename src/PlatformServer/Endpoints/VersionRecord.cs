namespace BubbleGrove.PlatformServer.Endpoints;

/// <summary>The version record the init record carries as a JSON text in reserve2 (isMustUpdate 1 = forced).</summary>
internal sealed record VersionRecord(string version, string updateUrl, int isMustUpdate, string appId);
