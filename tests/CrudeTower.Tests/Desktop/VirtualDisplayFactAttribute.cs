namespace CrudeTower.Tests.Desktop;

/// <summary>A test that starts a virtual display of its own: skipped, with the reason, where xvfb-run is missing.</summary>
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        if (DesktopProgram.XvfbRun == null)
            Skip = "xvfb-run is not available";
    }
}
