using CrudeTower.Engine.Audio;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.Routines;
using CrudeTower.Engine.Time;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.World;

namespace CrudeTower.Engine.Hosting;

/// <summary>
/// Runs the scenes. Each <see cref="Step"/> is one frame, always in this order:
/// 1. the frame clock advances; 2. pending scene loads and unloads happen;
/// 3. input is applied and the interface handles pointer events (buttons, scroll views);
/// 4. timed routines and delayed calls; 5. component Start (first frame) and Update;
/// 6. trigger contacts; 7. tweens; 8. audio; 9. drawing: world through the main camera, then the interface;
/// 10. <see cref="FrameEnded"/>. Application events reach every component first, then the host's listeners.
/// </summary>
public class GameHost
{
    private readonly List<Component> _components = new();
    private readonly List<Component> _frameComponents = new();
    private readonly List<WorldGraphic> _graphics = new();
    private bool _quitting;
    private volatile bool _quitRequested;

    public GameHost(IRenderer renderer, IAudioBackend audio, IDeviceClock deviceClock)
    {
        Renderer = renderer;
        Audio = audio;
        DeviceClock = deviceClock;
        Clock = new FrameClock();
        Scheduler = new Scheduler(Clock);
        Input = new InputState();
        Scenes = new SceneManager(this);
        Tweens = new TweenManager(Clock);
        Ui = new UiSystem(this);
        Input.HitTest = Ui;
        Physics = new Physics2D();
        Screen = new ScreenLayout(renderer.Width, renderer.Height);
    }

    public FrameClock Clock { get; }

    public IDeviceClock DeviceClock { get; }

    public Scheduler Scheduler { get; }

    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public TweenManager Tweens { get; }

    public UiSystem Ui { get; }

    public Physics2D Physics { get; }

    public ScreenLayout Screen { get; }

    public IRenderer Renderer { get; }

    public IAudioBackend Audio { get; }

    public SpriteLibrary Sprites { get; } = new();

    public ServiceRegistry Services { get; } = new();

    public Camera2D? MainCamera { get; set; }

    /// <summary>Goes up at every <see cref="MarkWorldChanged"/>; kept pictures of the world from an older value are drawn again.</summary>
    public int WorldVersion { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool QuitRequested => _quitRequested;

    /// <summary>Raised at the very end of each frame, after drawing.</summary>
    public event Action? FrameEnded;

    /// <summary>Raised after every component has had its focus callback, so a listener sees what they wrote.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised after every component has had its pause callback.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised after every component has had its quit callback, before the scenes unload.</summary>
    public event Action? Quitting;

    /// <summary>
    /// Tells the window that the world's still parts changed (a floor built, decor unlocked or
    /// moved), so no kept picture of them is shown again. The window also notices most changes
    /// by itself; this is the sure way for anything that moves or swaps still sprites.
    /// </summary>
    public void MarkWorldChanged() => WorldVersion++;

    /// <summary>
    /// Asks the host's loop to end after this frame (the quit prompt's yes). Safe from any thread
    /// (a signal handler): it only sets the flag the loop reads on its own thread.
    /// </summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> with the given input.</summary>
    public void Step(float deltaSeconds, InputSnapshot? input = null)
    {
        Clock.Advance(deltaSeconds);
        Scenes.ProcessPending();
        if (Renderer.Width != Screen.WindowWidth || Renderer.Height != Screen.WindowHeight)
            Screen.Resize(Renderer.Width, Renderer.Height);

        Input.Apply(input ?? InputSnapshot.Empty);
        Ui.ProcessInput(Input);
        Scheduler.Tick();
        UpdateComponents();
        Physics.Step();
        Tweens.Update();
        Audio.Update();
        Draw();
        FrameEnded?.Invoke();
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        Broadcast(c => c.CallOnApplicationFocus(hasFocus));
        FocusChanged?.Invoke(hasFocus);
    }

    /// <summary>Pauses or resumes the app. On resume, <paramref name="secondsAway"/> moves real time on.</summary>
    public void SetPaused(bool paused, double secondsAway = 0)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        if (!paused)
            Clock.AdvanceRealtime(secondsAway);
        Broadcast(c => c.CallOnApplicationPause(paused));
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Tells every component the app quits, then unloads everything.</summary>
    public void Shutdown()
    {
        if (_quitting)
            return;
        _quitting = true;
        Broadcast(c => c.CallOnApplicationQuit());
        Quitting?.Invoke();
        Scenes.UnloadAll();
        Scheduler.Clear();
    }

    internal void Register(Component c) => _components.Add(c);

    internal void Unregister(Component c)
    {
        _components.Remove(c);
        Scheduler.StopAll(c);
        Tweens.KillOwner(c);
    }

    protected virtual void Draw()
    {
        Renderer.BeginFrame(new Color(16, 18, 28));
        var cover = Ui.LayOut();
        if (cover >= 0)
            Renderer.BeginHidden();
        if (MainCamera is { IsActiveAndEnabled: true } camera)
        {
            Renderer.PushClip(Screen.GameArea);
            CollectGraphics();
            // Filling the window costs as much as drawing a picture over it: not when the first graphic hides it all.
            if (_graphics.Count == 0 || !_graphics[0].Covers(camera, Screen.GameArea))
                Renderer.FillRect(Screen.GameArea, camera.Background);
            DrawGraphics(camera);
            Renderer.PopClip();
        }
        Ui.Draw(Renderer, cover);
        Renderer.EndFrame();
    }

    /// <summary>Each run of still graphics, consecutive in drawing order, is one still layer; live ones are drawn between them.</summary>
    private void DrawGraphics(Camera2D camera)
    {
        var layers = 0;
        var open = false;
        foreach (var g in _graphics)
        {
            if (g.IsStill != open)
            {
                if (open)
                    Renderer.EndStillLayer();
                else
                    Renderer.BeginStillLayer(layers++, WorldVersion);
                open = !open;
            }
            g.Draw(Renderer, camera);
        }
        if (open)
            Renderer.EndStillLayer();
    }

    /// <summary>
    /// The active world graphics in drawing order: by sorting order, ties in the order they were
    /// added. An insertion sort keeps it stable and, as the order barely changes between frames,
    /// close to one pass; the list is reused, so nothing is allocated per frame.
    /// </summary>
    private void CollectGraphics()
    {
        _graphics.Clear();
        foreach (var c in _components)
            if (c is WorldGraphic { IsActiveAndEnabled: true } g)
                _graphics.Add(g);
        for (var i = 1; i < _graphics.Count; i++)
        {
            var g = _graphics[i];
            var j = i - 1;
            while (j >= 0 && _graphics[j].SortingOrder > g.SortingOrder)
            {
                _graphics[j + 1] = _graphics[j];
                j--;
            }
            _graphics[j + 1] = g;
        }
    }

    private void UpdateComponents()
    {
        // A copy, as components may be added or destroyed during the walk; reused between frames.
        var snapshot = _frameComponents;
        snapshot.Clear();
        snapshot.AddRange(_components);
        foreach (var c in snapshot)
        {
            if (c.Started || !c.IsActiveAndEnabled)
                continue;
            c.Started = true;
            Start(c);
        }
        foreach (var c in snapshot)
            if (c.Started && c.IsActiveAndEnabled)
                GuardUpdate(c);
        snapshot.Clear();
    }

    // Outside the walk's loop: a lambda capturing the loop's component would cost a closure per component per frame.
    private static void Start(Component c) => Guard(c, "Start", () => c.CallStart());

    /// <summary>As <see cref="Guard"/>, without a closure per component per frame.</summary>
    private static void GuardUpdate(Component c)
    {
        try
        {
            c.CallUpdate();
        }
        catch (Exception ex)
        {
            Log.Error("GameHost", $"{c.GetType().Name} on '{c.GameObject.Name}' failed in Update", ex);
        }
    }

    private void Broadcast(Action<Component> call)
    {
        foreach (var c in _components.ToArray())
            if (!c.IsDestroyed)
                Guard(c, "application callback", () => call(c));
    }

    private static void Guard(Component c, string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            Log.Error("GameHost", $"{c.GetType().Name} on '{c.GameObject.Name}' failed in {what}", ex);
        }
    }
}
