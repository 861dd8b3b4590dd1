namespace CrudeTower.Engine.Audio;

/// <summary>Plays clips. <see cref="IsReady"/> is false when no device could be opened; playing is then silent.</summary>
public interface IAudioBackend
{
    bool IsReady { get; }

    IAudioVoice Play(AudioClip clip, float volume, bool loop);

    /// <summary>Called once a frame, after the tweens, so looping streams can be fed.</summary>
    void Update();
}
