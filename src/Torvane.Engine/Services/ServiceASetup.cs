using Torvane.Engine.Scenes;

namespace Torvane.Engine.Services;

/// <summary>Starts analytics service A, which is set up from a template so that a build can swap or omit it.</summary>
public sealed class ServiceASetup : Component
{
    public void Run(string apiKey) => Platform.Analytics.ServiceA.Start(apiKey);
}
