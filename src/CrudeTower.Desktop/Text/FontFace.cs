namespace CrudeTower.Desktop.Text;

/// <summary>One face of a font file (collections hold several, by index) and the characters it has.</summary>
internal sealed record FontFace(string Path, int Index, string Family, CodepointCoverage Coverage)
{
    /// <summary>Two scripts that resolve to the same file and face share one loaded font.</summary>
    public string Key => $"{Path}#{Index}";
}
