using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Utils;

/// <summary>How many copies of a template to put into a pool ahead of need.</summary>
public sealed class AddressablePoolAutofillRecord
{
    [Wired] public string poolAddress = "";
    [Wired] public int count = 1;
    [Wired] public SceneObject prefab = null!;
}
