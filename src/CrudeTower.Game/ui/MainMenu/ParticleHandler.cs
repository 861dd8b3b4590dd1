using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.UI.Behaviours;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// The income effect: on a credit a "+ $ amount" label rises from the middle of the screen and
/// seven coins fly to the balance, one after another; after a prestige reset the keys fly. The two
/// markers (start and end) are turned into points of this handler's space when the scene starts.
/// </summary>
public sealed class ParticleHandler : Component
{
    private static readonly float[] CoinDelays = { 0f, 0.06f, 0.12f, 0.18f, 0.24f, 0.30f, 0.36f };

    public SafeArea? SafeArea;
    public RectTransform? startPosition;
    public RectTransform? endPosiiton;
    public Text? coinText;
    public RectTransform? coinRectTransform;
    public List<ParticleTween> particles = new();
    public List<ParticleTween> key = new();
    public string currencySymbol = "$";
    public float delay = 0.06f;

    private bool _started;

    /// <summary>The particle the next coin uses (cyclic over <see cref="particles"/>).</summary>
    public int particleNumber { get; private set; }

    /// <summary>The label of a credit, and the seven coins flying to the balance.</summary>
    public void SendParticleToEndWithDelay(string coinValue)
    {
        EnsureStarted();
        if (coinText != null)
        {
            coinText.Value = "+ " + currencySymbol + " " + coinValue;
            var label = coinRectTransform ?? coinText.RectTransform;
            label.GameObject.SetActive(true);
            Host.Tweens.Kill(label);
            label.AnchoredPosition = Vector2.Zero;
            label.TweenAnchoredPosition(new Vector2(0f, 300f), 1f).SetEase(Ease.OutQuad).OnComplete(() => label.GameObject.SetActive(false));
        }

        if (particles.Count == 0)
            return;
        foreach (var coinDelay in CoinDelays)
            NextCoin().StartTweenWithDelay(coinDelay);
    }

    /// <summary>Every key once, in list order, 0.06 seconds apart (after a prestige reset).</summary>
    public void SendKeyParticleToEndWithDelay()
    {
        EnsureStarted();
        for (var i = 0; i < key.Count; i++)
            key[i].StartTweenWithDelay(i * delay);
    }

    /// <summary>One coin, at once.</summary>
    public void SendParticleToEnd()
    {
        EnsureStarted();
        if (particles.Count > 0)
            NextCoin().StartTween();
    }

    public void UpdateCurrencySymbol(string symbol) => currencySymbol = symbol;

    protected override void Start() => EnsureStarted();

    private ParticleTween NextCoin()
    {
        var coin = particles[particleNumber % particles.Count];
        particleNumber = (particleNumber + 1) % particles.Count;
        return coin;
    }

    /// <summary>The markers become points and every particle waits at the start, hidden (at scene start, or at the first credit if that comes first).</summary>
    private void EnsureStarted()
    {
        if (_started)
            return;
        _started = true;
        SafeArea?.Refresh();
        var own = GetComponent<RectTransform>()!;
        var start = MarkerPoints.Adopt(own, startPosition, "startPosition");
        var end = MarkerPoints.Adopt(own, endPosiiton, "endposition");
        foreach (var particle in particles.Concat(key))
            particle.OnInit(start, end);
        coinText?.GameObject.SetActive(false);
    }
}
