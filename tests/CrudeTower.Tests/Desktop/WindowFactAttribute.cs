namespace CrudeTower.Tests.Desktop;

/// <summary>A test that opens a real window: skipped, with the reason, where neither a display nor xvfb-run exists.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProgram.HasDisplay && DesktopProgram.XvfbRun == null)
            Skip = "neither a display nor xvfb-run is available";
    }
}
