namespace Tallyfern.Game.Data.Server.Http;

/// <summary>One part of a multipart form body: a named value, optionally sent as a file.</summary>
public sealed record MultipartFormSection(string Name, byte[] Data, string? FileName = null, string ContentType = "application/octet-stream");
