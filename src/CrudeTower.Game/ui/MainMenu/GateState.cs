namespace CrudeTower.Game.UI.MainMenu;

/// <summary>What the feature gates are judged on: the player level, the prestige level, the current mission and the tutorial flags by name.</summary>
public readonly record struct GateState(int Level, int PrestigeLevel, int Mission, Func<string, bool> TutorialFlag);
