namespace Tallyfern.Content.Cli;

/// <summary>A source file the generators read is not installed; the message says how to install it.</summary>
internal sealed class SourceMissingException(string message) : Exception(message);
