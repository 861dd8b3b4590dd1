namespace CrudeTower.Tests.Desktop;

/// <summary>A table of cases that each open a real window: skipped, with the reason, where neither a display nor xvfb-run exists.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DesktopProgram.HasDisplay && DesktopProgram.XvfbRun == null)
            Skip = "neither a display nor xvfb-run is available";
    }
}
