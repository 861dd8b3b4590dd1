namespace CrudeTower.Game.World.Floors;

/// <summary>A floor of the building; the value is the floor's index, from the street up.</summary>
public enum EFloorType
{
    GroundFloor = 0,
    Floor1 = 1,
    Floor2 = 2,
    Floor3 = 3,
    Floor4 = 4,
    Floor5 = 5,
    Floor6 = 6,
    Floor7 = 7,
    Floor8 = 8,
    Floor9 = 9,
    Floor10 = 10,
}
