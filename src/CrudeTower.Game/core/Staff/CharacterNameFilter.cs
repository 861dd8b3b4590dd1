using System.Text;

namespace CrudeTower.Game.Core.Staff;

/// <summary>Cleans a typed staff name: double spaces become single (one pass), then only ASCII letters, digits, the space and ! @ # $ % ^ &amp; * ( ) _ + \ / , . stay.</summary>
public static class CharacterNameFilter
{
    private const string Allowed = " !@#$%^&*()_+\\/,.";

    public static string Clean(string text)
    {
        var single = text.Replace("  ", " ", StringComparison.Ordinal);
        var kept = new StringBuilder(single.Length);
        foreach (var c in single)
        {
            if (char.IsAsciiLetterOrDigit(c) || Allowed.Contains(c))
                kept.Append(c);
        }

        return kept.ToString();
    }
}
