using System.Globalization;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>The main screen's timer texts: minutes and seconds as "MM:SS", with the hours in front ("HH:MM:SS") once an hour or more is left.</summary>
public static class CountdownText
{
    public static string Format(long seconds)
    {
        seconds = Math.Max(0, seconds);
        var hours = seconds / 3600;
        var minutes = seconds / 60 % 60;
        var rest = seconds % 60;
        return hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{rest:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{rest:00}");
    }
}
