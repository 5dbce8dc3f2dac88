using System.Text;

namespace Tallyfern.Engine;

/// <summary>One part of a multipart form body: a named field, or a file when it has a file name.</summary>
public sealed record WebFormSection(string Name, byte[] Data, string? FileName = null, string? ContentType = null)
{
    public static WebFormSection Field(string name, string value) => new(name, Encoding.UTF8.GetBytes(value));
}
