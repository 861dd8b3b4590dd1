namespace CrudeTower.Game.Missions.Events;

/// <summary>
/// One business event's texts: its icon, the entry names of its title, description and two
/// choices under "Events/", the English outcome lines of each choice (fixed phrases replaced by
/// their translations when shown), and whether a choice offers the doubling video.
/// </summary>
public sealed record EventData(
    string eventIcon,
    string eventTitle,
    string eventDescription,
    string option1Title,
    string option2Title,
    string option1Output1,
    string option1Output2,
    string option2Output1,
    string option2Output2,
    bool option1WatchAd,
    bool option2WatchAd);
