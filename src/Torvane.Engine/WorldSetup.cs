using System.Reflection;
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Services;

namespace Torvane.Engine;

/// <summary>Everything a host hands to a <see cref="World"/>.</summary>
public sealed record WorldSetup
{
    public required ContentFolder Content { get; init; }

    /// <summary>Where the components and data assets that content names are defined, besides the engine.</summary>
    public required IReadOnlyList<Assembly> Scripts { get; init; }

    public required string DataFolder { get; init; }

    public required AppSettings Settings { get; init; }

    public required IDevice Device { get; init; }

    public required ILogSink Log { get; init; }

    public required TimeProvider WallClock { get; init; }

    public required int Seed { get; init; }

    /// <summary>Each frame first waits for the jobs scheduled before it, so that runs repeat exactly. A window never waits.</summary>
    public bool JobsFinishByNextFrame { get; init; }
}
