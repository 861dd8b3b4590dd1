namespace CrudeTower.Platform.Preferences;

/// <summary>A store file that opens but is not one of ours, or fails its integrity check.</summary>
internal sealed class UnrecognisedStoreException(string reason) : Exception(reason);
