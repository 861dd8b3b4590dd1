namespace CrudeTower.Desktop.Text;

/// <summary>The writing systems that each get a font of their own. Han characters go to the Chinese,
/// Japanese or Korean face depending on the text they stand in.</summary>
internal enum FontScript
{
    Latin,
    Arabic,
    Japanese,
    Korean,
    Chinese,
}
