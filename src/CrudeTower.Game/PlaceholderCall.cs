namespace CrudeTower.Game;

/// <summary>One call that reached a member whose feature is not in the game yet.</summary>
public sealed record PlaceholderCall(Type Owner, string Member, string Detail)
{
    /// <summary>"Type.Member" or "Type.Member(detail)", as the log line shows it.</summary>
    public string Text => NotYetBuilt.Line(Owner.Name, Member, Detail);

    public override string ToString() => Text;
}
