using Torvane.Engine.Scenes;

namespace Torvane.Engine.Input;

/// <summary>
/// What a press at a point would act on, as the player sees it: the nearest object that takes clicks, or else the object
/// hit, and what that control says.
/// </summary>
internal readonly record struct Aim(SceneObject? Target, int Look);
