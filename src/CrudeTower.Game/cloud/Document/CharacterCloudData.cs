namespace CrudeTower.Game.Cloud.Document;

/// <summary>A staff member's own texts in the cloud copy; the game fills no list of them, so the document's list stays empty.</summary>
public sealed class CharacterCloudData
{
    public string CharacterEditableName = "";
    public string ThinkingSaveData = "";
    public string TalkingSaveData = "";
}
