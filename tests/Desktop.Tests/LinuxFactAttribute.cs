namespace Voidwright.Desktop.Tests;

/// <summary>A test that needs X or Linux's way of finding a display.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
