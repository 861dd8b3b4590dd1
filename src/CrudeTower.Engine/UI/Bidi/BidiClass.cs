namespace CrudeTower.Engine.UI.Bidi;

/// <summary>The few bidirectional classes the line reorderer tells apart.</summary>
internal enum BidiClass
{
    /// <summary>Latin and other left-to-right letters.</summary>
    Left,

    /// <summary>Arabic and Hebrew letters and marks.</summary>
    Right,

    /// <summary>Digits, Western or Arabic-Indic.</summary>
    Number,

    /// <summary>"+" and "-" between digits.</summary>
    NumberSeparator,

    /// <summary>",", ".", ":" and "/" between digits.</summary>
    CommonSeparator,

    /// <summary>"#", "%", "°" and currency signs next to digits.</summary>
    NumberTerminator,

    /// <summary>Spaces, other punctuation and symbols: they take the direction of their surroundings.</summary>
    Neutral,
}
