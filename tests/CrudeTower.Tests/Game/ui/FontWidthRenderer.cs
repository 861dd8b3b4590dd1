using System.Numerics;
using System.Text;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Tests.Game.UI;

/// <summary>
/// Draws nothing, but measures texts a little wider than the window's faces draw them: the advances
/// of each script's face in ems (Latin as the bold sans font, DejaVu Sans Bold, accented letters as
/// their base letter; Cyrillic as the wider of the Russian and the Latin face; Arabic by the mean
/// advance of the shaped letters of the Arabic face; Chinese, Japanese and Korean as their
/// full-width faces), times the share of the size an em takes in the window (0.86) and a few
/// percent for the outline and a face that runs wider. So a layout checked here fits in the window
/// too, in every language.
/// </summary>
internal sealed class FontWidthRenderer(int width, int height) : NullRenderer(width, height)
{
    /// <summary>Ems drawn per unit of size: the window bakes every face with its em at 0.86 of the line, and 0.04 is the margin.</summary>
    private const float EmPerSize = 0.9f;

    public override Vector2 MeasureText(string text, float size)
    {
        var em = 0f;
        foreach (var rune in text.EnumerateRunes())
            em += Advance(rune);
        return new Vector2(em * EmPerSize * size, size);
    }

    public static float Advance(Rune rune)
    {
        var c = rune.Value;
        if (c < 0x80)
            return Latin((char)c);
        if (c is >= 0x0300 and <= 0x036F or 0x200B or 0x200C or 0x200D or 0x200E or 0x200F or 0xFEFF)
            return 0f; // combining marks and invisible format characters
        if (c is >= 0x0400 and <= 0x04FF)
            return Cyrillic(c);
        if (c is >= 0x064B and <= 0x065F or 0x0670)
            return 0f; // harakat sit on their letter
        if (c is >= 0x0600 and <= 0x06FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFC)
            return 0.65f;
        if (c is >= 0xAC00 and <= 0xD7AF or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F)
            return 0.92f;
        if (c is >= 0xFF61 and <= 0xFFDC)
            return 0.5f; // half-width forms
        if (c is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0x20000)
            return 1f;
        if (c == 0x00A0 || c is >= 0x2000 and <= 0x200A)
            return Latin(' ');
        // An accented Latin letter is about as wide as the letter under its accent.
        var decomposed = rune.ToString().Normalize(NormalizationForm.FormD);
        if (decomposed[0] < 0x80)
            return Latin(decomposed[0]);
        return c switch
        {
            'ß' => 0.72f,
            'ı' => 0.34f,
            '«' or '»' or '‹' or '›' or '„' or '“' or '”' or '‘' or '’' => 0.5f,
            '…' => 1f,
            '—' => 1f,
            '–' => 0.5f,
            _ => 0.75f,
        };
    }

    private static float Latin(char c) => c switch
    {
        ' ' => 0.35f,
        'i' or 'j' or 'l' or 'I' or '!' or '.' or ',' or ':' or ';' or '\'' or '|' => 0.37f,
        'f' or 'r' or 't' or '(' or ')' or '-' or '"' => 0.49f,
        'm' or 'w' or 'M' or 'W' or '%' => 1.0f,
        >= 'A' and <= 'Z' => 0.77f,
        >= 'a' and <= 'z' or >= '0' and <= '9' or '$' => 0.68f,
        _ => 0.75f,
    };

    private static float Cyrillic(int c) => c switch
    {
        'Ж' or 'Ш' or 'Щ' or 'Ы' or 'Ю' or 'М' or 'Ф' or 'ж' or 'ш' or 'щ' or 'ы' or 'ю' or 'ф' => 1.05f,
        'м' or 'Д' or 'Ц' => 0.85f,
        >= 0x0410 and <= 0x042F or 'Ё' => 0.8f,
        _ => 0.68f,
    };
}
