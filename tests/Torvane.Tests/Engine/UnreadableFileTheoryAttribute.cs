namespace Torvane.Tests.Engine;

/// <summary>A theory about a file whose permissions keep the game from reading it, where permissions can do that.</summary>
public sealed class UnreadableFileTheoryAttribute : TheoryAttribute
{
    public UnreadableFileTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "Only Unix permissions are set by these tests.";
        else if (Environment.IsPrivilegedProcess)
            Skip = "A privileged process reads a file whatever its permissions say.";
    }
}
