/*
 * Draws a single BevelBox on a headless host and checks the order of its renderer calls. The
 * expected log is four fills enclosed by one shape group, so a fill outside the group or a second
 * group fails the test.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.UI;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Tests.Game.UI.Theme;

public class BevelBoxTests
{
    /// <summary>
    /// Naming IRenderer again lets the explicit group methods take over calls made through the
    /// interface. Clearing at BeginFrame leaves only the latest frame in the log.
    /// </summary>
    private sealed class GroupLog : NullRenderer, IRenderer
    {
        public List<string> Calls { get; } = new();

        public override void BeginFrame(Color clear) => Calls.Clear();

        public override void FillRoundedRect(Rect r, float radius, Color color) => Calls.Add("fill");

        public override void FillRect(Rect r, Color color) => Calls.Add("fill");

        void IRenderer.BeginShapeGroup() => Calls.Add("(group");

        void IRenderer.EndShapeGroup() => Calls.Add("group)");
    }

    [Fact]
    public void A_box_draws_its_outline_lip_face_and_gloss_as_one_group_the_window_can_keep_as_one_picture()
    {
        var log = new GroupLog();
        var host = new HeadlessHost(renderer: log);
        host.Scenes.Register("S", _ => { });
        var canvas = UiBuilder.Canvas(host.Scenes.LoadNow("S"), "Canvas", 0);
        UiBuilder.Node(canvas.GameObject, "Box").GameObject.AddComponent<BevelBox>();

        host.Frame();

        Assert.Equal(new[] { "(group", "fill", "fill", "fill", "fill", "group)" }, log.Calls);
    }
}
