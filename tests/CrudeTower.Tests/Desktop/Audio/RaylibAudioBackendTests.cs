/*
 * Checks that a backend opened as silent reports no ready device yet still tracks a looping sound
 * through play, volume change, update and stop.
 */
using CrudeTower.Desktop.Audio;
using CrudeTower.Engine.Audio;

namespace CrudeTower.Tests.Desktop.Audio;

public sealed class RaylibAudioBackendTests
{
    [Fact]
    public void Told_to_be_silent_it_opens_no_device_and_its_sounds_play_silently()
    {
        using var backend = RaylibAudioBackend.Open(silent: true);
        var clip = new AudioClip("coin", new float[4410]);

        var loop = backend.Play(clip, 0.5f, loop: true);
        backend.Play(clip, 1f, loop: false);
        // Differs from the starting 0.5, so the later check passes only if the setter took effect.
        loop.Volume = 0.25f;
        backend.Update();

        Assert.False(backend.IsReady);
        Assert.True(loop.IsPlaying);
        Assert.Equal(0.25f, loop.Volume);
        loop.Stop();
        Assert.False(loop.IsPlaying);
    }
}
