namespace CrudeTower.Engine.Tweens;

/// <summary>The property names of the built-in tweens; a new tween on the same target and property replaces the running one.</summary>
public static class TweenProperty
{
    public const string Position = "position";
    public const string LocalPosition = "localPosition";
    public const string AnchoredPosition = "anchoredPosition";
    public const string Scale = "scale";
    public const string Rotation = "rotation";
    public const string Alpha = "alpha";
    public const string FillAmount = "fillAmount";
    public const string Value = "value";
    public const string Volume = "volume";
}
