namespace CrudeTower.Engine.Audio.Synthesis;

/// <summary>
/// The synthesiser's noise: a small xorshift generator, so a sound's noise depends on its seed
/// alone and is the same on every run.
/// </summary>
internal sealed class NoiseGenerator
{
    private uint _state;

    public NoiseGenerator(int seed)
    {
        // Xorshift stays at zero for ever; every other state runs through all non-zero values.
        _state = seed == 0 ? 0x9E3779B9u : unchecked((uint)seed);
    }

    /// <summary>A fraction from 0 up to 1.</summary>
    public double NextDouble()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 4294967296.0;
    }
}
