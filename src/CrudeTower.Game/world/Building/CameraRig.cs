/*
 * Gives the camera its height limits, its per-floor focus bands and its starting place, then
 * builds four background layers as children of the camera, so they travel with it. Each layer goes
 * into the parallax handler together with a curve at the same index, and the camera handler passes
 * its height to that handler every frame once it is initialised. The layer helpers rely on
 * BuildingBuilder.Sprite for the sprites themselves.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Game.World.Animation;
using CrudeTower.Game.World.Art;
using CrudeTower.Game.World.Camera;
using CrudeTower.Game.World.Parallax;

namespace CrudeTower.Game.World.Building;

/// <summary>
/// Sets up the building's camera: its limits and one focus band per floor, and the four
/// background layers that hang under it (sky, mesas, hills, the desert near by).
/// </summary>
internal static class CameraRig
{
    public static void Build(CameraHandler camera)
    {
        // Both limits start at 3.5, so the view cannot scroll until maxY is raised.
        camera.minY = BuildingLayout.MinCameraY;
        camera.maxY = BuildingLayout.MinCameraY;
        camera.referenceValue = 15f;
        for (var i = 0; i < BuildingLayout.FloorCount; i++)
        {
            // The three lists share the floor as their index. Floor 0 has focus 3.5 and band 1.6
            // to 5.4, floor 1 has focus 8 and band 6.1 to 9.9; a half height over 2.25 would make
            // neighbouring bands overlap.
            var focus = BuildingLayout.FocusY(i);
            camera.positionMin.Add(focus - BuildingLayout.BandHalfHeight);
            camera.positionMax.Add(focus + BuildingLayout.BandHalfHeight);
            camera.focusPositionY.Add(focus);
        }

        // Equal to FocusY(0), so the view opens framed on the ground floor.
        camera.Transform.Position = new Vector2(0f, BuildingLayout.MinCameraY);
        camera.Camera.Background = Palette.SkyHorizon;

        var parallax = camera.GameObject.AddComponent<ParalaxHandler>();
        camera.ParalaxHandler = parallax;
        // Slots run from the farthest layer to the nearest, and layers and curves pair up by
        // index, so a reordering has to change both.
        parallax.layers[0] = SkyLayer(camera.GameObject);
        parallax.layers[1] = Layer(camera.GameObject, "Mesas", -1.2f, BackgroundArt.Mesas, BuildingOrder.Mesas);
        parallax.layers[2] = HillLayer(camera.GameObject);
        parallax.layers[3] = NearLayer(camera.GameObject);
        parallax.curves[0] = LayerCurve.To(0.6f);
        parallax.curves[1] = LayerCurve.To(-0.8f);
        parallax.curves[2] = LayerCurve.To(-1.4f);
        parallax.curves[3] = LayerCurve.To(-2.2f);
    }

    private static GameObject SkyLayer(GameObject camera)
    {
        var layer = new GameObject("Sky", camera);
        BuildingBuilder.Sprite(layer, "Gradient", BackgroundArt.Sky, Vector2.Zero, BuildingOrder.Sky, centred: true).Opaque = true;
        BuildingBuilder.Sprite(layer, "Sun", BackgroundArt.Sun, new Vector2(4.4f, 7.8f), BuildingOrder.Sun, centred: true);
        // Each entry is x, y and drift speed. There are three cloud pictures for four clouds, so i
        // % 3 gives 0, 1, 2, 0 and the last repeats the first; its different speed keeps the two
        // apart.
        var clouds = new[] { (-5.5f, 9.6f, 0.22f), (3.0f, 5.2f, 0.16f), (-1.5f, 2.2f, 0.12f), (6.5f, 11.0f, 0.26f) };
        for (var i = 0; i < clouds.Length; i++)
        {
            var (x, y, speed) = clouds[i];
            var cloud = BuildingBuilder.Sprite(layer, "Cloud" + i, BackgroundArt.Cloud(i % 3), new Vector2(x, y), BuildingOrder.Clouds, centred: true);
            cloud.Live = true;
            cloud.GameObject.AddComponent<DriftAnimator>().Speed = speed;
        }

        return layer;
    }

    /// <summary>
    /// The height sits on the layer and the land is centred on its origin, so anything added later
    /// is placed relative to the land's middle and moves with it.
    /// </summary>
    private static GameObject Layer(GameObject camera, string name, float y, string sprite, int order)
    {
        var layer = new GameObject(name, camera);
        layer.Transform.LocalPosition = new Vector2(0f, y);
        BuildingBuilder.Sprite(layer, "Land", sprite, Vector2.Zero, order, centred: true);
        return layer;
    }

    private static GameObject HillLayer(GameObject camera)
    {
        var layer = Layer(camera, "Hills", -3.6f, BackgroundArt.Hills, BuildingOrder.Hills);
        // On the hill crests outside the lamp posts and the barrel: the layer only moves up and
        // down, so a jack in the same column as a street prop would show through it.
        PumpJack(layer, new Vector2(6.95f, 0.55f), 0.5f, 0.9f);
        PumpJack(layer, new Vector2(-6.95f, 0.6f), 0.5f, 0.35f);
        return layer;
    }

    private static GameObject NearLayer(GameObject camera)
    {
        var layer = Layer(camera, "Near", -9.6f, BackgroundArt.Near, BuildingOrder.Near);
        // Placed by its foot, 2.9 above the middle of the near land, and ordered one above that
        // land so it is not hidden by it.
        BuildingBuilder.Sprite(layer, "Tank", BackgroundArt.Tank, new Vector2(6.4f, 2.9f), BuildingOrder.Tanks);
        return layer;
    }

    /// <summary>A nodding pump jack standing at <paramref name="foot"/>: the frame, and the walking beam rocking on its post.</summary>
    private static void PumpJack(GameObject layer, Vector2 foot, float scale, float phase)
    {
        var jack = new GameObject("PumpJack", layer);
        jack.Transform.LocalPosition = foot;
        // The scale also shrinks the offsets inside: at 0.5 the beam's pivot, 1.45 up the frame,
        // ends 0.725 above the foot.
        jack.Transform.LocalScale = new Vector2(scale, scale);
        BuildingBuilder.Sprite(jack, "Frame", BackgroundArt.PumpFrame, new Vector2(0f, 0f), BuildingOrder.Pumps);
        // The beam hangs on a pivot object of its own, with its sprite shifted by −0.2, so it
        // rocks about the top of the post and not about the picture's centre.
        var pivot = new GameObject("Beam", jack);
        pivot.Transform.LocalPosition = new Vector2(0.05f, 1.45f);
        BuildingBuilder.Sprite(pivot, "Sprite", BackgroundArt.PumpBeam, new Vector2(-0.2f, 0f), BuildingOrder.Pumps + 1, centred: true).Live = true;
        var nod = pivot.AddComponent<NodAnimator>();
        // The two jacks get different phases, 0.9 and 0.35, so they do not nod together.
        nod.Phase = phase;
    }
}
