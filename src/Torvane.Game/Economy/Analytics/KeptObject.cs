using Torvane.Engine.Scenes;

namespace Torvane.Game.Economy.Analytics;

/// <summary>Makes the objects of the hub and its back ends, which need no template and outlive every scene.</summary>
internal static class KeptObject
{
    public static T With<T>(string name)
        where T : Component, new()
    {
        var owner = SceneObject.Create(name);
        owner.KeepAcrossScenes();
        return owner.Add<T>();
    }
}
