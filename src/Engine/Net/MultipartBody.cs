namespace BubbleGrove.Engine.Net;

/// <summary>Builds a multipart/form-data body with quoted field and file names, as browsers send it.</summary>
internal static class MultipartBody
{
    internal static HttpContent Build(IEnumerable<MultipartFormSection> sections)
    {
        var body = new MultipartFormDataContent();
        foreach (var section in sections)
        {
            var part = new ByteArrayContent(section.Data);
            string disposition = $"form-data; name=\"{Quote(section.Name)}\"";
            if (section.FileName is not null)
            {
                disposition += $"; filename=\"{Quote(section.FileName)}\"";
            }
            part.Headers.TryAddWithoutValidation("Content-Disposition", disposition);
            if (!string.IsNullOrEmpty(section.ContentType))
            {
                part.Headers.TryAddWithoutValidation("Content-Type", section.ContentType);
            }
            body.Add(part);
        }
        return body;
    }

    /// <summary>A quote or line break would end the header value early; they travel percent-encoded.</summary>
    private static string Quote(string name) =>
        name.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");
}
