using System.Text;

namespace BubbleGrove.Engine.Net;

/// <summary>One part of a multipart form body: a text field, or a file field with its file name and content type.</summary>
public sealed class MultipartFormSection
{
    private MultipartFormSection(string name, byte[] data, string? fileName, string? contentType)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(data);
        Name = name;
        Data = data;
        FileName = fileName;
        ContentType = contentType;
    }

    public string Name { get; }

    public byte[] Data { get; }

    /// <summary>Null for a text field.</summary>
    public string? FileName { get; }

    public string? ContentType { get; }

    public static MultipartFormSection Text(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new MultipartFormSection(name, Encoding.UTF8.GetBytes(value), fileName: null, contentType: null);
    }

    public static MultipartFormSection File(string name, byte[] data, string fileName, string contentType)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        ArgumentNullException.ThrowIfNull(contentType);
        return new MultipartFormSection(name, data, fileName, contentType);
    }
}
