namespace Tallyfern.Game.Framework.Startup;

/// <summary>Reading the query of a launch link into parameters.</summary>
public static class LaunchUrl
{
    private static readonly char[] PieceSeparators = ['&', ';'];

    /// <summary>
    /// The query's parameters: pieces split at '&amp;' and ';', each split at '='; a key alone has an empty value,
    /// a value holding '=' keeps it, and a key given twice has its values joined with ','. None for a missing URI
    /// or an empty query.
    /// </summary>
    public static Dictionary<string, string>? ParseQueryParameters(Uri? uri)
    {
        if (uri is null || !uri.IsAbsoluteUri) return null;
        var query = uri.Query.TrimStart('?');
        if (query.Length == 0) return null;
        var grouped = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var piece in query.Split(PieceSeparators, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('=', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            string key = parts[0];
            string value = parts.Length switch
            {
                1 => "",
                2 => parts[1],
                _ => string.Join("=", parts, 1, parts.Length - 1),
            };
            if (!grouped.TryGetValue(key, out var values))
            {
                values = new List<string>();
                grouped[key] = values;
                order.Add(key);
            }
            values.Add(value);
        }
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in order) result[key] = string.Join(",", grouped[key]);
        return result;
    }
}
