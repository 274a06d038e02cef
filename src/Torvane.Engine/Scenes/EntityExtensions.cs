using System.Diagnostics.CodeAnalysis;

namespace Torvane.Engine.Scenes;

public static class EntityExtensions
{
    /// <summary>False for a null reference and for anything that has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>Instantiates the component's whole object and returns the copy of the component.</summary>
    public static T Instantiate<T>(this T original, SceneObject? parent = null)
        where T : Component
    {
        var index = original.Owner.Components.TakeWhile(component => component != original).Count();
        var copy = Cloner.Clone(original.Owner);
        var twin = (T)copy.Components[index];
        copy.SetParent(parent, keepWorldPlacement: false);
        return twin;
    }
}
