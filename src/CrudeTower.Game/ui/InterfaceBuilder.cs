using System.Numerics;
using CrudeTower.Engine.Audio;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Art;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.BackKey;
using CrudeTower.Game.UI.Behaviours;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI;

/// <summary>
/// Builds the interface of "GameScene" as the scene would hold it: the sound service with its
/// three sources and synthesised clips, and under "GameUI" one object per panel of the registry,
/// the main screen's and the loading panel's widgets, and the coin particles. Every panel but the
/// main screen starts hidden or hides itself when initialised.
/// </summary>
internal static class InterfaceBuilder
{
    private const int CoinCount = 14;

    /// <summary>The sound service: effects, taps and music each on their own source, the music looping.</summary>
    public static AudioHandler BuildAudio(Scene scene)
    {
        var root = scene.CreateObject("AudioHandler");
        var audio = root.AddComponent<AudioHandler>();
        audio.sfxAudioSource = new GameObject("SfxAudioSource", root).AddComponent<AudioSource>();
        audio.clickAudioSource = new GameObject("ClickAudioSource", root).AddComponent<AudioSource>();
        audio.gameAudioSource = new GameObject("GameAudioSource", root).AddComponent<AudioSource>();

        var sounds = SoundBank.Default;
        audio.gameAudioSource.Clip = sounds.Music;
        audio.gameAudioSource.Loop = true;
        audio.AnyPurchaseSound = sounds.Effect(AudioClipType.AnyPurchaseSound);
        audio.Bell = sounds.Effect(AudioClipType.Bell);
        audio.ButtonSound = sounds.Effect(AudioClipType.ButtonSound);
        audio.ClickerSound = sounds.Effect(AudioClipType.ClickerSound);
        audio.UnlockEmployee = sounds.Effect(AudioClipType.UnlockEmployee);
        audio.WheelSpin = sounds.Effect(AudioClipType.WheelSpin);
        audio.Cheer = sounds.Effect(AudioClipType.Cheer);
        audio.Poof = sounds.Effect(AudioClipType.Poof);
        audio.Notification = sounds.Effect(AudioClipType.Notification);
        audio.missionNotification = sounds.Effect(AudioClipType.MissionNotification);
        audio.alarmSiren = sounds.Effect(AudioClipType.AlarmSiren);
        audio.nomoney = sounds.Effect(AudioClipType.NoMoney);
        audio.levelup = sounds.Effect(AudioClipType.LevelUP);
        audio.boxOpen = sounds.Effect(AudioClipType.BoxOpen);
        audio.boxOpenRewardOut = sounds.Effect(AudioClipType.BoxOpenRewardOut);
        return audio;
    }

    /// <summary>The panel registry and every panel of <see cref="PanelList"/> under it, in its order (their canvases sort the drawing), then the coin particles.</summary>
    public static GameUIHandler Build(Scene scene, Func<string, string> translate, FeatureGates gates)
    {
        UiArt.Register(scene.Host.Sprites);
        var root = scene.CreateObject("GameUI");
        var ui = root.AddComponent<GameUIHandler>();
        var build = new PanelBuild(translate, gates);
        foreach (var entry in PanelList.Panels)
            entry.Create(ui, build);
        scene.Host.Services.Add(CoinParticles(root, ui.mainMenuHandler.View));
        SaveFailingNotice.Build(root, SavedPlayerData.Of(scene.Host), translate);
        root.AddComponent<BackKeyHandler>().gameUIHandler = ui;
        return ui;
    }

    /// <summary>The income coins: a pool of coins that fly from the middle of the screen to the balance's coin, and the "+ $ amount" label.</summary>
    private static ParticleHandler CoinParticles(GameObject root, MainScreenView view)
    {
        var holder = new GameObject("CoinParticles", root);
        holder.AddComponent<RectTransform>().Stretch();
        holder.AddComponent<Canvas>().SortOrder = PanelLayers.Particles;
        var handler = holder.AddComponent<ParticleHandler>();

        var start = UiBuilder.Node(holder, "StartMarker");
        start.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), Vector2.Zero);
        var end = UiBuilder.Node(view.CoinTarget.GameObject, "EndMarker");
        end.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        handler.startPosition = start;
        handler.endPosiiton = end;

        for (var i = 0; i < CoinCount; i++)
        {
            var coin = UiBuilder.Image(holder, "Coin", UiSprites.Coin);
            coin.RaycastTarget = false;
            coin.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(84f, 84f));
            coin.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            handler.particles.Add(coin.GameObject.AddComponent<ParticleTween>());
        }

        var label = UiBuilder.Label(holder, "CoinText", "", Fonts.Title, Palette.Gold);
        label.OutlineColor = Palette.Outline;
        label.OutlineWidth = 5f;
        label.Wrap = false;
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 90f));
        handler.coinText = label;
        handler.coinRectTransform = label.RectTransform;
        return handler;
    }
}
