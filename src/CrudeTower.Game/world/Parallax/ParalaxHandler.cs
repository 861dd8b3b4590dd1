using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Game.World.Parallax;

/// <summary>
/// The four background layers behind the building. They hang under the camera, so the far land
/// keeps to the horizon; within the top 7 units of the camera's range each layer moves by its
/// own curve, so the view opens up as it nears the top of the building.
/// </summary>
public sealed class ParalaxHandler : Component
{
    public const int LayerCount = 4;

    /// <summary>The distance below the camera's upper limit over which the layers move.</summary>
    public const float Range = 7f;

    private readonly float[] _startHeights = new float[LayerCount];

    public GameObject?[] layers { get; } = new GameObject?[LayerCount];

    public LayerCurve[] curves { get; } = { LayerCurve.To(0f), LayerCurve.To(0f), LayerCurve.To(0f), LayerCurve.To(0f) };

    /// <summary>Records each layer's local height; by the camera's initialisation.</summary>
    public void OnInitialise()
    {
        for (var k = 0; k < LayerCount; k++)
            _startHeights[k] = layers[k]?.Transform.LocalPosition.Y ?? 0f;
    }

    /// <summary>Places the layers for a camera height under the camera's upper limit.</summary>
    public void SomeUpdate(float currentPosition, float maxCameraValue)
    {
        var t = Math.Clamp((currentPosition - (maxCameraValue - Range)) / Range, 0f, 1f);
        for (var k = 0; k < LayerCount; k++)
        {
            if (layers[k] is { } layer)
                layer.Transform.LocalPosition = new Vector2(0f, _startHeights[k] + curves[k].Evaluate(t));
        }
    }
}
