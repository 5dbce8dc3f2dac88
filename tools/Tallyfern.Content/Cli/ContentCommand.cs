namespace Tallyfern.Content.Cli;

/// <summary>One generator command of the content tool.</summary>
internal sealed record ContentCommand(string Name, string Description, Func<ContentOptions, int> Run);
