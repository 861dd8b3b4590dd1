using CrudeTower.Engine.Rendering;

namespace CrudeTower.Game.UI.Language;

/// <summary>One row of the font table: the face and style a language's texts are drawn in (<see cref="languageName"/> only names the row).</summary>
public sealed record FontData(string languageName, string laungaugeFont, FontWeight fontStyle);
