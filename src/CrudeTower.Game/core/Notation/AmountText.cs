using System.Numerics;

namespace CrudeTower.Game.Core.Notation;

/// <summary>
/// One on-screen money text and the amount and percent it was last made from. The income step
/// asks for its texts every second; an unchanged amount hands back the same string instead of
/// formatting it again.
/// </summary>
internal sealed class AmountText
{
    private readonly Func<BigInteger, float, string> _format;
    private BigInteger _amount;
    private float _percent;
    private string? _text;

    public AmountText(Func<BigInteger, float, string> format) => _format = format;

    /// <summary>The text for <paramref name="amount"/> with <paramref name="percent"/>, formatted only when either changed.</summary>
    public string Of(BigInteger amount, float percent = 0f)
    {
        if (_text == null || amount != _amount || !percent.Equals(_percent))
        {
            _text = _format(amount, percent);
            _amount = amount;
            _percent = percent;
        }

        return _text;
    }
}
