namespace CrudeTower.Engine.Audio;

/// <summary>One playing sound of the backend.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    float Volume { get; set; }

    void Stop();
}
