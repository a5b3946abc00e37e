namespace NightGym.Tests.Platform;

/// <summary>A fact that needs Unix files and tools (pipes, flock) and, if asked, an ordinary user: the superuser
/// passes every permission check. Elsewhere it is reported skipped.</summary>
public sealed class PosixFactAttribute : FactAttribute
{
    public PosixFactAttribute(bool unprivileged = false)
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Needs Linux.";
        }
        else if (unprivileged && Environment.UserName == "root")
        {
            Skip = "Running as root, which ignores file permissions.";
        }
    }
}
