namespace CrudeTower.Engine.Rendering;

/// <summary>How heavy a text's face is drawn.</summary>
public enum FontWeight
{
    Bold,
    Normal,
}
