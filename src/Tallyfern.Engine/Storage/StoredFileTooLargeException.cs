namespace Tallyfern.Engine;

/// <summary>A stored file larger than its kind can be; it was not read.</summary>
public sealed class StoredFileTooLargeException(string path, long length, long maxBytes)
    : IOException($"It is {StoredFile.Size(length)}, more than the {StoredFile.Size(maxBytes)} a file of its kind can be; it was not read.")
{
    public string FilePath { get; } = path;

    public long Length { get; } = length;

    public long MaxBytes { get; } = maxBytes;
}
