namespace CrudeTower.Game.Missions.Chain.Table;

/// <summary>
/// One mission of the chain: its number (from 1), its three objectives in slot order and the row
/// (1 to 3) that offers the skip-by-video button; 0 for none, <see cref="RandomSkipRow"/> when the
/// row drawn at the advance stays.
/// </summary>
public sealed record MissionDefinition(int Number, IReadOnlyList<MissionObjective> Objectives, int SkipRow)
{
    public const int RandomSkipRow = -1;

    /// <summary>The objective in <paramref name="slot"/> (1 to 3).</summary>
    public MissionObjective this[int slot] => Objectives[slot - 1];
}
