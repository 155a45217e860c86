namespace BubbleGrove.Engine.Chromium;

/// <summary>A screencast picture as the browser sent it, waiting to be decoded.</summary>
internal sealed record EncodedPicture(ChromiumTab Tab, string Base64, long Sequence, long ArrivedTimestamp);
