namespace CrudeTower.Desktop.Input;

/// <summary>The keys the game hears in one frame.</summary>
internal readonly record struct KeyFrame(bool Back, bool Enter, bool Backspace);
