/*
 * Builds one scene wholly in code: a camera, a canvas with a single panel, and the widgets placed
 * on that panel. Register hands Build to the host under the scene's name; Build creates parents
 * before children and last attaches a DemoDriver that holds the panel's group and the progress
 * bar. After that the button's handler answers clicks, while the driver's Start begins the fade
 * and the routine that moves the bar.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Audio;
using CrudeTower.Engine.Audio.Synthesis;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Routines;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Engine.World;
using CrudeTower.Platform.Localization;

namespace CrudeTower.Desktop.Startup;

/// <summary>
/// A scene that exercises the engine and the window: a panel that fades in, a button that counts
/// clicks with a sound, a list built from a template, text in six scripts and a progress bar
/// driven by a routine. Shown with <c>--set startScene=Demo</c>.
/// </summary>
internal static class DemoScene
{
    /// <summary>
    /// GameStart lists this name among the scenes a run may start with, so changing it changes the
    /// accepted setting.
    /// </summary>
    public const string Name = "Demo";

    public static void Register(GameHost host) => host.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var camRoot = scene.CreateObject("Camera");
        camRoot.AddComponent<Camera2D>().Background = new Color(92, 170, 226);

        var canvas = UiBuilder.Canvas(scene, "Canvas", 0).GameObject;
        var panel = UiBuilder.Panel(canvas, "Panel", new Color(255, 248, 232), 48f);
        panel.RectTransform.Stretch(60f);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        // Starts invisible, so that the driver's fade to 1 has something to show; without the
        // driver the panel would stay hidden.
        group.Alpha = 0f;

        var title = UiBuilder.Label(panel.GameObject, "Title", "Crude Tower", 96f, new Color(70, 44, 20));
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(900, 140));

        string[] lines =
        [
            "English: Oil money 1,234",
            "Русский: Нефтяная башня",
            "العربية: مرحبا 2026",
            "日本語: 石油タワーへようこそ",
            "한국어: 석유 타워에 오신 것을",
            "中文: 欢迎来到石油塔",
        ];
        // Lines step down by 70 for a height of 64, which leaves 6 between them: the first sits at
        // -230, the sixth at -230 - 5 * 70 = -580, above the button at -740.
        for (var i = 0; i < lines.Length; i++)
        {
            var line = UiBuilder.Label(panel.GameObject, "Line" + i, lines[i], 50f, new Color(50, 40, 56), TextAlignment.MiddleLeft);
            line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -230 - i * 70), new Vector2(860, 64));
        }

        // The click handler captures this local, so the count lasts as long as the button and
        // starts at 0 whenever the scene is built.
        var clicks = 0;
        var click = Synth.Render("demo.click", [new Note(0, 0.09f, 880, Waveform.Square, Envelope.Blip, 1f, 1320)]);
        var audio = panel.GameObject.AddComponent<AudioSource>();
        // Declared before the call because the handler refers to the button that the call returns;
        // it must not run until the assignment is done.
        Button? counter = null;
        counter = UiBuilder.Button(panel.GameObject, "Counter", "Clicked 0 times", new Color(92, 196, 60), () =>
        {
            clicks++;
            counter!.GetComponentInChildrenText().Value = string.Create(CultureInfo.InvariantCulture, $"Clicked {clicks} times");
            audio.PlayOneShot(click);
            // The scale is set, not multiplied, so quick clicks never add up: each one jumps to
            // 1.12 and eases back to 1.
            counter!.Transform.LocalScale = new Vector2(1.12f, 1.12f);
            counter.Transform.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
        }, cornerRadius: 32f, fontSize: 52f);
        counter.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -740), new Vector2(620, 130));

        var list = UiBuilder.ScrollList(panel.GameObject, "List", 12f, new Color(240, 226, 196));
        list.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 280), new Vector2(860, 560));
        // The row's label is left empty here; the loop below finds it by its type and fills it in,
        // so a row must keep a Text among its children.
        var row = new UiTemplate(parent =>
        {
            var item = UiBuilder.Panel(parent, "Row", new Color(255, 214, 120), 20f);
            item.RectTransform.SetSize(new Vector2(820, 96));
            UiBuilder.Label(item.GameObject, "Text", "", 44f, new Color(70, 44, 20));
            return item.GameObject;
        });
        for (var i = 1; i <= 12; i++)
        {
            var r = row.Instantiate(list.Content!.GameObject);
            r.GetComponentInChildren<CrudeTower.Engine.UI.Widgets.Text>()!.Value = string.Create(CultureInfo.InvariantCulture, $"Oil well #{i}");
        }

        var bar = UiBuilder.Slider(panel.GameObject, "Progress", new Color(90, 70, 50), new Color(250, 190, 40), 24f);
        bar.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(860, 60));

        // Init must come before Start, which uses the group; this relies on AddComponent not
        // calling Start itself.
        panel.GameObject.AddComponent<DemoDriver>().Init(group, bar);
    }

    private static CrudeTower.Engine.UI.Widgets.Text GetComponentInChildrenText(this Button button) => button.GameObject.GetComponentInChildren<CrudeTower.Engine.UI.Widgets.Text>()!;

    private sealed class DemoDriver : Component
    {
        private CanvasGroup _group = null!;
        private Slider _bar = null!;

        public void Init(CanvasGroup group, Slider bar)
        {
            _group = group;
            _bar = bar;
        }

        protected override void Start()
        {
            _group.TweenFade(1f, 0.6f).SetEase(Ease.OutCubic);
            StartRoutine(Progress());
        }

        /// <summary>
        /// Runs without end, refilling the bar in steps of 0.05 every 0.1 seconds, about two
        /// seconds a pass. The yield hands control back after each step; without it the loop would
        /// never let a frame finish.
        /// </summary>
        private IEnumerator Progress()
        {
            while (true)
            {
                for (var v = 0f; v <= 1f; v += 0.05f)
                {
                    _bar.Value = v;
                    yield return new WaitForSeconds(0.1f);
                }
            }
        }
    }
}
