namespace CrudeTower.Game.Cloud.Document;

/// <summary>One key of a nested record and the shape its value must have.</summary>
public readonly record struct CloudField(string Key, CloudShape Shape);
