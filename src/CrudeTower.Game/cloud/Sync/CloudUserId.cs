namespace CrudeTower.Game.Cloud.Sync;

/// <summary>
/// The cloud user id as it may name an object: lower-case letters and digits only, so nothing it
/// holds can leave the save folder of the bucket or name another player's object.
/// </summary>
public static class CloudUserId
{
    public const int MaxLength = 128;

    public const string Rule = "1 to 128 lower-case letters and digits";

    public static bool IsValid(string? uid)
    {
        if (string.IsNullOrEmpty(uid) || uid.Length > MaxLength)
            return false;
        foreach (var c in uid)
            if (c is not (>= 'a' and <= 'z' or >= '0' and <= '9'))
                return false;
        return true;
    }

    /// <summary>The player's object in <paramref name="folder"/>: the folder, "/", the id and "pmrzbk.json" (no separator between them).</summary>
    public static string ObjectPath(string folder, string uid) =>
        IsValid(uid) ? folder + "/" + uid + "pmrzbk.json" : throw new ArgumentException($"A cloud user id must be {Rule}.", nameof(uid));
}
