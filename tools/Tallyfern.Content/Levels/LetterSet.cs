namespace Tallyfern.Content.Levels;

/// <summary>Letter multisets, written as the word's letters in alphabetical order ("tea" → "aet").</summary>
internal static class LetterSet
{
    public static string KeyOf(string word)
    {
        var letters = word.ToCharArray();
        Array.Sort(letters);
        return new string(letters);
    }

    /// <summary>Every distinct sub-multiset of a key with at least <paramref name="minLength"/> letters.</summary>
    public static HashSet<string> SubKeys(string key, int minLength)
    {
        var result = new HashSet<string>(StringComparer.Ordinal);
        var count = 1 << key.Length;
        var buffer = new char[key.Length];
        for (var mask = 1; mask < count; mask++)
        {
            var length = 0;
            for (var i = 0; i < key.Length; i++)
            {
                if ((mask & (1 << i)) != 0)
                {
                    buffer[length++] = key[i];
                }
            }

            if (length >= minLength)
            {
                result.Add(new string(buffer, 0, length));
            }
        }

        return result;
    }

    /// <summary>True when every letter of the word is available in the letters, counting repeats.</summary>
    public static bool CanForm(string word, string letters)
    {
        Span<int> counts = stackalloc int[26];
        foreach (var c in letters)
        {
            var i = char.ToLowerInvariant(c) - 'a';
            if (i is < 0 or >= 26)
            {
                return false;
            }

            counts[i]++;
        }

        foreach (var c in word)
        {
            var i = char.ToLowerInvariant(c) - 'a';
            if (i is < 0 or >= 26 || --counts[i] < 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How many letters two keys share, counting repeats: "aerst" and "aerss" share four.</summary>
    public static int Shared(string a, string b)
    {
        int i = 0, j = 0, shared = 0;
        while (i < a.Length && j < b.Length)
        {
            if (a[i] == b[j])
            {
                shared++;
                i++;
                j++;
            }
            else if (a[i] < b[j])
            {
                i++;
            }
            else
            {
                j++;
            }
        }

        return shared;
    }
}
