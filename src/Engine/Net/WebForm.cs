using System.Text;

namespace BubbleGrove.Engine.Net;

/// <summary>
/// A form of text and binary fields. Sent url-encoded while it holds text fields only, as a
/// multipart body once it holds a binary field.
/// </summary>
public sealed class WebForm
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly List<MultipartFormSection> _sections = [];

    /// <summary>Adds a text field; an absent value is sent as an empty text.</summary>
    public void AddField(string fieldName, string? value) =>
        _sections.Add(MultipartFormSection.Text(fieldName, value ?? ""));

    /// <summary>
    /// Adds a binary field. Its file part is named after the field: with ".png" and "image/png" when
    /// the bytes begin with the PNG signature, otherwise with ".dat" and "application/octet-stream".
    /// </summary>
    public void AddBinaryData(string fieldName, byte[] contents)
    {
        ArgumentNullException.ThrowIfNull(contents);
        bool png = contents.AsSpan().StartsWith(PngSignature);
        _sections.Add(MultipartFormSection.File(
            fieldName,
            contents,
            fieldName + (png ? ".png" : ".dat"),
            png ? "image/png" : "application/octet-stream"));
    }

    /// <summary>The body of the form as it is now; later changes to the form do not reach it.</summary>
    internal Func<HttpContent> BodyAsOfNow()
    {
        MultipartFormSection[] sections = [.. _sections];
        if (sections.Any(section => section.FileName is not null))
        {
            return () => MultipartBody.Build(sections);
        }
        return () => new FormUrlEncodedContent(sections.Select(section =>
            KeyValuePair.Create(section.Name, Encoding.UTF8.GetString(section.Data))));
    }
}
