namespace Tallyfern.Engine;

/// <summary>Something a routine can wait on: a request, a scene load, another routine.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
