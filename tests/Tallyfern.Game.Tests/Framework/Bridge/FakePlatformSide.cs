using Tallyfern.Game.Framework.Bridge;

namespace Tallyfern.Game.Tests.Framework.Bridge;

/// <summary>A device side that records every call and answers from a table; binding can be made to fail.</summary>
public sealed class FakePlatformSide : IPlatformSide
{
    public List<(string Class, string Method, object?[] Args)> Calls { get; } = new();

    /// <summary>Answers by method name.</summary>
    public Dictionary<string, Func<object?[], object?>> Answers { get; } = new();

    /// <summary>Binding this class (relative name) throws, as a missing device class would.</summary>
    public string? FailOn { get; set; }

    public IPlatformClass Bind(string className)
    {
        if (FailOn is not null && className.EndsWith("." + FailOn, StringComparison.Ordinal))
            throw new TypeLoadException(className);
        return new FakeClass(this, className);
    }

    public object?[] Last(string method) => Calls.Last(c => c.Method == method).Args;

    private sealed class FakeClass(FakePlatformSide side, string name) : IPlatformClass
    {
        public object? CallStatic(string method, params object?[] args)
        {
            side.Calls.Add((name, method, args));
            return side.Answers.TryGetValue(method, out var answer) ? answer(args) : null;
        }
    }
}
