namespace CrudeTower.Desktop.Text;

/// <summary>The writing systems that each get a font of their own. Han characters go to the Chinese
/// (simplified or traditional), Japanese or Korean face: the one of the game's current language,
/// or, in another language, the one the text they stand in suggests.</summary>
internal enum FontScript
{
    Latin,
    Arabic,
    Japanese,
    Korean,
    Chinese,
    ChineseTraditional,
}
