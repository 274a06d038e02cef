using System.Reflection;
using Torvane.Engine;

namespace Torvane.Services;

/// <summary>The outside services, run on this machine. They send nothing anywhere.</summary>
public static class LocalServices
{
    /// <summary>Holds the components of the views that the services show.</summary>
    public static Assembly Scripts => typeof(LocalServices).Assembly;

    public static void Install(World world)
    {
    }
}
