namespace CrudeTower.Game.Missions.Events;

/// <summary>
/// One balance range written as two amounts in the short notation ("20MB"); events and raids
/// fire only while the balance lies strictly between the bounds. <see cref="available"/> is true
/// once the range has been used.
/// </summary>
public sealed class EventStringRange
{
    public EventStringRange(string eventRange1, string eventRange2)
    {
        this.eventRange1 = eventRange1;
        this.eventRange2 = eventRange2;
    }

    /// <summary>True once the range has fired; despite the name, true means used.</summary>
    public bool available { get; set; }

    /// <summary>The lower bound in the short notation.</summary>
    public string eventRange1 { get; }

    /// <summary>The upper bound in the short notation.</summary>
    public string eventRange2 { get; }
}
