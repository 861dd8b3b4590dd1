using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.Behaviours;

/// <summary>
/// A countdown circle: each time it is shown its ring empties over <see cref="timer"/> seconds,
/// linearly, and then both images switch off; with a counter text it counts 3, 2, 1 over the
/// same time. Hidden or destroyed, it stops with the ring full and both images off.
/// </summary>
public sealed class LoadingCircleTimer : Component
{
    public const string CounterId = "counter";

    public Image? loadingCircleBG;
    public Image? loadingCircle;
    public Text? counterTextElement;
    public float timer = 3f;

    protected override void OnEnable()
    {
        if (loadingCircle == null)
            return;
        loadingCircle.FillAmount = 1f;
        SetImages(true);
        loadingCircle.TweenFillAmount(0f, timer).SetEase(Ease.Linear).OnComplete(() => SetImages(false));
        if (counterTextElement == null)
            return;
        Host.Tweens.KillById(CounterId);
        counterTextElement.Value = "3";
        counterTextElement.GameObject.SetActive(true);
        var counter = counterTextElement;
        Host.Tweens.To(() => 4f, v => counter.Value = ((int)v).ToString(CultureInfo.InvariantCulture), 1f, timer)
            .From(4f).SetEase(Ease.Linear).SetId(CounterId).SetLink(GameObject);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        if (loadingCircle == null)
            return;
        Host.Tweens.Kill(loadingCircle);
        if (counterTextElement != null)
            Host.Tweens.KillById(CounterId);
        SetImages(false);
        loadingCircle.FillAmount = 1f;
    }

    private void SetImages(bool on)
    {
        if (loadingCircleBG != null)
            loadingCircleBG.Enabled = on;
        if (loadingCircle != null)
            loadingCircle.Enabled = on;
    }
}
