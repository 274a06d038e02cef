using Torvane.Engine.Scenes;

namespace Torvane.Game.Tutorial;

/// <summary>Marks the camera that draws the tutorial's window.</summary>
public sealed class TutorialCamera : Component;
